/*
 * Supplies the limits, starting balance and regeneration settings that Currency reads through its
 * cached definition.
 */
using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.userdata.stats;

namespace kolra.userdata.currencies;

/// <summary>The static description of one currency of the game data.</summary>
public class CurrencyDefinition : BaseDefinition
{
    public CurrencyType type = CurrencyType.Hard;
    public NumericType numericType = NumericType.Number;
    public Texture? icon;
    public Texture? bigIcon;
    public int initialValue;
    public double maxValue = 99999999;
    public string description = kDefaultText;
    public bool growOverTime;
    public int growValue = 1;
    /// <summary>
    /// Caps regeneration only; additions may reach maxValue.
    /// </summary>
    public int growMaxValue = 20;
    /// <summary>
    /// Seconds per unit: 1500 elapsed at 600 adds 2, next due in 300.
    /// </summary>
    public int growPeriod = 600;
    /// <summary>
    /// False keeps the local balance when remote balances arrive.
    /// </summary>
    public bool sync = true;

    [JsonConstructor]
    protected CurrencyDefinition()
    {
    }

    public CurrencyDefinition(string name)
        : base(name)
    {
    }
}

using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;

namespace kolra.meta.rewards;

/// <summary>An amount of one currency; its icon is the currency's big icon unless the reward sets its own.</summary>
public class CurrencyReward : BaseReward
{
    [JsonIgnore]
    private Texture? _icon;

    [JsonIgnore]
    private string? _name;

    /// <summary>The reward's own icon, else the currency's big icon, kept once found (looked up again while none is).</summary>
    [JsonIgnore]
    public Texture? Icon
    {
        get
        {
            if (icon is not null)
            {
                return icon;
            }
            if (_icon is null && id != -1)
            {
                _icon = GameDefinitionAsset.Ins?.FindCurrency(id)?.bigIcon;
            }
            return _icon;
        }
    }

    /// <summary>The currency's name, or the default text when no currency has the id; kept either way.</summary>
    [JsonIgnore]
    public string Name => _name ??= GameDefinitionAsset.Ins?.FindCurrency(id)?.name ?? BaseData.kDefaultText;
}

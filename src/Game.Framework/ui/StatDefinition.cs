using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.userdata.stats;

namespace kolra.ui;

/// <summary>The stat property kind: a number that entries and the player profile carry.</summary>
public class StatDefinition : BaseDefinition
{
    public string displayName = kDefaultText;
    public Texture? displayIcon;
    public StatValueType valueType = StatValueType.Int;
    public StatValue initValue = 0;

    /// <summary>The player's value is held in the protected store of the user data.</summary>
    public bool safe;
    public bool deletable = true;

    /// <summary>The player's value is mirrored to remote player data.</summary>
    public bool sync = true;

    /// <summary>Each owned item keeps its own value of the stat.</summary>
    public bool savable;

    /// <summary>The stat tells several owned copies of one item apart.</summary>
    public bool distinct;
    public int colWidth = 80;
    public ProgressType progressType = ProgressType.Passive;

    [JsonConstructor]
    public StatDefinition()
    {
    }

    public StatDefinition(string name)
        : base(name)
    {
    }
}

using Engine;

namespace kolra.util;

/// <summary>One entry of the presentation of consumed rewards; the kinds of reward fill in <see cref="kind"/>.</summary>
public abstract class IconItemData
{
    protected IconItemData(string name, int amount)
    {
        this.name = name;
        this.amount = amount;
    }

    protected IconItemData(string name, Texture? icon, int amount)
        : this(name, amount)
    {
        this.icon = icon;
    }

    protected IconItemData(string name, SceneObject? uiTemplate, int amount)
        : this(name, amount)
    {
        this.uiTemplate = uiTemplate;
    }

    public IconItemKind kind { get; set; }

    public Texture? icon { get; set; }

    /// <summary>When set, the entry view places a copy of it in its container besides the icon.</summary>
    public SceneObject? uiTemplate { get; set; }

    public int amount { get; set; }

    /// <summary>Display name or id of what is shown.</summary>
    public string name { get; set; }

    /// <summary>A spare flag for the kinds of reward.</summary>
    public bool flag { get; set; }
}

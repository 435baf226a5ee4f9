using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>One configured shop: its name, its renewal and the item view its items are shown with.</summary>
public class ShopDetail : BaseData
{
    public string displayName = kDefaultText;
    public ShopRotateConfig refreshConfig = new();
    public SceneObject? itemTemplate;
    public bool activeOnLoad = true;

    /// <summary>The shop view makes each item's widget from the item's own view template.</summary>
    public bool replaceTemplate;

    [JsonConstructor]
    public ShopDetail()
    {
    }

    public ShopDetail(string name)
        : base(name)
    {
        displayName = name;
    }
}

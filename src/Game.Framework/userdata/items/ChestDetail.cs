using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.meta;

namespace kolra.userdata.items;

/// <summary>A chest: its default content, the icons of the chest and its key, and whether progress layers may override it.</summary>
public class ChestDetail : BaseData
{
    public const string kDefaultTrackingId = "chest";

    public string displayName = kDefaultText;
    public Texture? icon;
    public Texture? keyIcon;
    public ChestContent content = new();

    /// <summary>The chest takes part in layer overrides.</summary>
    public bool layerEnabled;

    /// <summary>The chest's analytics id.</summary>
    public string trackingId = kDefaultTrackingId;

    [JsonConstructor]
    public ChestDetail()
    {
    }

    public ChestDetail(string name)
        : base(name)
    {
        displayName = name;
    }
}

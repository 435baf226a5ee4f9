using System.Text.Json.Serialization;
using Engine;
using kolra.userdata.items;

namespace kolra.data.definitions;

/// <summary>
/// Something an unlock condition releases: an item or a feature, with the name, icon and view the screens show.
/// Looked-up names, icons and views are kept once found; a missing condition is looked up again at the next read.
/// </summary>
public class UnlockContentDetail : BaseData
{
    public const string kMissingCondition = "No condition";
    public const string kMissingContent = "Unknown content";

    public UnlockContentType type = UnlockContentType.Item;

    /// <summary>The icon shown for the content; when none, the item's or feature's own.</summary>
    public Texture? icon;
    public int conditionId = -1;
    public int itemDefinitionId = -1;

    /// <summary>The id of the item, or of the feature, that the content releases.</summary>
    public int contentId = -1;

    [JsonIgnore]
    private UnlockConditionDetail? _unlockCondition;

    [JsonIgnore]
    private Texture? _icon;

    [JsonIgnore]
    private SceneObject? _template;

    [JsonIgnore]
    private string? _displayName;

    [JsonConstructor]
    public UnlockContentDetail()
    {
    }

    public UnlockContentDetail(string name)
        : base(name)
    {
    }

    /// <summary>The releasing condition; writing sets what is read without changing <see cref="conditionId"/>.</summary>
    [JsonIgnore]
    public UnlockConditionDetail? UnlockCondition
    {
        get => _unlockCondition ??= conditionId == -1 ? null : UnlockContentAsset.Ins?.FindCondition(conditionId);
        set => _unlockCondition = value;
    }

    [JsonIgnore]
    public string UnlockConditionName => UnlockCondition?.name ?? kMissingCondition;

    [JsonIgnore]
    public string UnlockConditionDisplayName => UnlockCondition?.displayName ?? kMissingCondition;

    [JsonIgnore]
    public string DisplayName => _displayName ??=
        (type == UnlockContentType.Item ? Item?.displayName : Feature?.displayName) ?? kMissingContent;

    [JsonIgnore]
    public Texture? Icon => icon ?? (_icon ??= type == UnlockContentType.Item ? Item?.icon : Feature?.icon);

    [JsonIgnore]
    public SceneObject? Template => _template.IsAlive()
        ? _template
        : _template = type == UnlockContentType.Item ? Item?.UITemplate : Feature?.uiTemplate;

    private ItemDetail? Item => ItemAsset.Ins?.Find(contentId);

    private FeatureConfig? Feature => GameDefinitionAsset.Ins?.FindFeature(contentId);
}

using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.data.json;
using kolra.ui;
using kolra.ui.helpers;

namespace kolra.userdata.items;

/// <summary>
/// One concrete item of an item kind, with the name and icon the screens show, its starting amount and capacity and
/// its default stat, attribute, reference, asset-reference and enum values. Parsed enum values, the unlock content
/// and the view instance are cached for the run.
/// </summary>
public partial class ItemDetail : BaseDetail<ItemDefinition>
{
    public string displayName = kDefaultText;
    public Texture? icon;

    /// <summary>The amount a new item starts with.</summary>
    public int initAmount;

    /// <summary>The upper bound of an item's amount; below 1 for no bound.</summary>
    public int capacity = -1;

    /// <summary>The inventory gives the player a plain item of every active detail.</summary>
    public bool active = true;

    /// <summary>The unlock content that unlocks the item; -1 for none.</summary>
    public int unlockContentId = -1;

    public List<StatDetail> stats = new();
    public List<ReferenceDetail> refs = new();
    public List<AttributeDetail> attributes = new();
    public List<AssetReferenceDetail> assetReferences = new();
    public List<EnumDetail> enums = new();

    /// <summary>The item's own configuration asset, loaded on demand.</summary>
    public FlexibleAsset<DataAsset> extendConfig = new();

    [JsonIgnore]
    private readonly Dictionary<int, object> enumMap = new();

    [JsonIgnore]
    private UnlockContentDetail? _unlockContent;

    [JsonIgnore]
    private SceneObject? _uiTemplate;

    [JsonConstructor]
    public ItemDetail()
    {
    }

    /// <summary>Starts with the kind's starting amount and capacity and one entry per property of the kind, in its order.</summary>
    public ItemDetail(ItemDefinition definition)
        : base(definition)
    {
        initAmount = definition.init;
        capacity = definition.capacity;
        stats = definition.stats.ConvertAll(static stat => new StatDetail(stat));
        attributes = definition.attributes.ConvertAll(static attribute => new AttributeDetail(attribute));
        refs = definition.refs.ConvertAll(static reference => new ReferenceDetail(reference));
        assetReferences = definition.assetRefs.ConvertAll(static assetRef => new AssetReferenceDetail(assetRef));
        enums = definition.enums.ConvertAll(static property => new EnumDetail(property));
    }

    /// <summary>
    /// The unlock content of <see cref="unlockContentId"/>, looked up once for kinds unlocked by progress (none for
    /// other kinds); setting it also sets <see cref="unlockContentId"/> (-1 for none).
    /// </summary>
    [JsonIgnore]
    public UnlockContentDetail? UnlockContent
    {
        get
        {
            if (_unlockContent is null && Definition is { unlockedByProgress: true })
            {
                _unlockContent = UnlockContentAsset.Ins?.FindContent(unlockContentId);
            }
            return _unlockContent;
        }
        set
        {
            _unlockContent = value;
            unlockContentId = value?.id ?? -1;
        }
    }

    /// <summary>
    /// An instance of the kind's view, made once under a shared hidden container, named after the item and handed the
    /// item when its root is a <see cref="UIItemDetail"/>; none when the kind has no view.
    /// </summary>
    [JsonIgnore]
    public SceneObject? UITemplate
    {
        get
        {
            if (_uiTemplate.IsAlive())
            {
                return _uiTemplate;
            }
            if (Definition?.uiTemplate is not { } template)
            {
                return null;
            }
            if (!State.uiTemplateContainer.IsAlive())
            {
                State.uiTemplateContainer = new SceneObject(nameof(State.uiTemplateContainer));
                State.uiTemplateContainer.DontDestroyOnLoad();
                State.uiTemplateContainer.SetActive(false);
            }
            _uiTemplate = World.Instantiate(template, State.uiTemplateContainer.Transform);
            _uiTemplate.Name = name;
            _uiTemplate.GetComponent<UIItemDetail>()?.SetItemDetail(this);
            return _uiTemplate;
        }
    }

    public StatDetail? Stat(int id)
    {
        foreach (var stat in stats)
        {
            if (stat.id == id)
            {
                return stat;
            }
        }
        return null;
    }

    public StatDetail? Stat(StatDefinition definition) => Stat(definition.id);

    public AttributeDetail? Attr(int id)
    {
        foreach (var attribute in attributes)
        {
            if (attribute.id == id)
            {
                return attribute;
            }
        }
        return null;
    }

    public AttributeDetail? Attr(AttributeDefinition definition) => Attr(definition.id);

    public AssetReferenceDetail? AssetReference(int id) => assetReferences.Find(assetRef => assetRef.id == id);

    public AssetReferenceDetail? AssetReference(AssetReferenceDefinition definition) => AssetReference(definition.id);

    public ReferenceDetail? Reference(int id) => refs.Find(reference => reference.id == id);

    public ReferenceDetail? Reference(ReferenceDefinition definition) => Reference(definition.id);

    public EnumDetail? EnumDetail(int id) => enums.Find(property => property.id == id);

    /// <summary>
    /// The detail's value of the enum property as a <typeparamref name="T"/>, parsed from the entry's value name and
    /// cached; 0 (not cached) when the entry is missing or its name is not a value of <typeparamref name="T"/>.
    /// </summary>
    public T Type<T>(int enumId) where T : struct, Enum
    {
        if (enumMap.TryGetValue(enumId, out var cached) && cached is T known)
        {
            return known;
        }
        if (EnumDetail(enumId) is { } entry && Enum.TryParse<T>(entry.name, false, out var parsed) && Enum.IsDefined(parsed))
        {
            enumMap[enumId] = parsed;
            return parsed;
        }
        return default;
    }

    public override string ToString() => name;

    protected override ItemDefinition? GetDefinition(int definitionId) => ItemAsset.Ins?.FindDefinition(definitionId);
}

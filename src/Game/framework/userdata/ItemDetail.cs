using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>One concrete item of an item kind, with the name and icon the screens show.</summary>
public partial class ItemDetail : BaseDetail<ItemDefinition>
{

    public string displayName = kDefaultText;
    public Texture? icon;

    /// <summary>The unlock content that unlocks the item; -1 for none.</summary>
    public int unlockContentId = -1;

    /// <summary>The item's stat values.</summary>
    public List<StatDetail> stats = new();

    public List<AttributeDetail> attributes = new();
    public List<EnumDetail> enums = new();

    /// <summary>The item's own configuration asset, loaded on demand.</summary>
    public FlexibleAsset<DataAsset> extendConfig = new();

    [JsonIgnore]
    private SceneObject? _uiTemplate;

    [JsonConstructor]
    public ItemDetail()
    {
    }

    public ItemDetail(ItemDefinition definition)
        : base(definition)
    {
    }

    /// <summary>
    /// An instance of the kind's view, made once under a shared container and named after the item; none when the
    /// kind has no view.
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
            return _uiTemplate;
        }
    }

    public StatDetail? FindStat(int statId) => stats.Find(stat => stat.id == statId);

    public override string ToString() => name;

    protected override ItemDefinition? GetDefinition(int definitionId) => ItemAsset.Ins?.FindDefinition(definitionId);
}

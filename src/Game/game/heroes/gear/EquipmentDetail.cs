using Engine;
using kolra.userdata.items;

namespace game.heroes.gear;

/// <summary>The handle of one equipment definition of the item asset; the empty handle (id 0, no item) stands for none.</summary>
public readonly partial struct EquipmentDetail
{
    /// <summary>The item kind of every equipment definition in the item asset.</summary>
    public const string kEquipmentDefinitionName = "Equipment";

    public const int kKeyStat = 1282627172;
    public const int kKindEnum = 832808374;

    public EquipmentDetail(int id)
    {
        this.id = id;
        detail = ItemAsset.Ins?.Find(id);
    }

    public EquipmentDetail(ItemDetail detail)
    {
        id = detail.id;
        this.detail = detail;
    }

    public int id { get; }

    public ItemDetail? detail { get; }

    /// <summary>Every equipment definition, listed and key-checked once for the world.</summary>
    public static IReadOnlyList<EquipmentDetail> All =>
        State.all ??= GearKeys.Load(kEquipmentDefinitionName, kKeyStat).ConvertAll(static item => new EquipmentDetail(item));

    public string Name => detail?.displayName ?? string.Empty;

    public Texture? Icon => detail?.icon;

    /// <summary>The configuration once loaded (its held copies filled), else none.</summary>
    public EquipmentConfig? Config
    {
        get
        {
            var config = (DataAsset?)detail?.extendConfig as EquipmentConfig;
            config?.InitProtected();
            return config;
        }
    }

    public int Key => GearKeys.KeyOf(detail, kKeyStat);

    public EquipmentKind Kind => detail?.Type<EquipmentKind>(kKindEnum) ?? EquipmentKind.Base;

    public static List<EquipmentDetail> FindAll(Predicate<EquipmentDetail> match) => All.Where(item => match(item)).ToList();

    /// <summary>The first equipment definition with that id, or the empty handle.</summary>
    public static EquipmentDetail Find(int id) => All.FirstOrDefault(item => item.id == id);

    /// <summary>The first equipment definition with that key, or the empty handle.</summary>
    public static EquipmentDetail FindByKey(int key) => All.FirstOrDefault(item => item.detail is not null && item.Key == key);

    /// <summary>Loads the configuration, then fills its held copies.</summary>
    public async Task LoadConfig()
    {
        var detail = this.detail ?? throw new InvalidOperationException("The empty equipment handle has no configuration.");
        await detail.extendConfig.LoadAssetAsync<EquipmentConfig>();
        ((DataAsset?)detail.extendConfig as EquipmentConfig)?.InitProtected();
    }
}

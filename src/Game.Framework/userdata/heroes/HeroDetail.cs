using Engine;
using kolra.userdata.items;

namespace kolra.userdata.heroes;

/// <summary>
/// The handle of one hero definition: its item in the item asset, with the hero queries on it and the loading of its
/// <see cref="HeroConfig"/>. The empty handle (id 0, no item) stands for an id no hero carries.
/// </summary>
public readonly partial struct HeroDetail
{
    /// <summary>The item kind of every hero definition in the item asset.</summary>
    public const string kHeroDefinitionName = "Hero";

    public const int kServerIdStat = 521940434;
    public const int kDescriptionAttribute = 371703075;
    public const int kRoleEnum = 953497156;
    public const int kTargetTypeEnum = 1750494887;
    public const int kClassEnum = 813260509;
    public const int kOriginEnum = 1109093492;

    public HeroDetail(int id)
    {
        this.id = id;
        detail = ItemAsset.Ins?.Find(id);
    }

    public HeroDetail(ItemDetail detail)
    {
        id = detail.id;
        this.detail = detail;
    }

    public int id { get; }

    public ItemDetail? detail { get; }

    /// <summary>Every hero definition, listed once from the item asset and kept for the world.</summary>
    public static IReadOnlyList<HeroDetail> All => State.all ??= ItemAsset.Ins?.items
        .Where(static item => item.Definition?.name == kHeroDefinitionName)
        .Select(static item => new HeroDetail(item))
        .ToList() ?? [];

    public string Name => detail?.displayName ?? string.Empty;

    public Texture? Icon => detail?.icon;

    /// <summary>The hero's configuration once loaded (its held copies filled), else none.</summary>
    public HeroConfig? Config
    {
        get
        {
            var config = (DataAsset?)detail?.extendConfig as HeroConfig;
            config?.InitProtected();
            return config;
        }
    }

    public int GetServerId => detail?.Stat(kServerIdStat)?.value.AsInt ?? 0;

    /// <summary>The localisation key of the hero's description; empty when the definition has none.</summary>
    public string DescriptionTerm => detail?.Attr(kDescriptionAttribute)?.value.ToString() ?? string.Empty;

    public HeroRole Role => EnumOf<HeroRole>(kRoleEnum);

    public HeroTargetType TargetType => EnumOf<HeroTargetType>(kTargetTypeEnum);

    public HeroClass Class => EnumOf<HeroClass>(kClassEnum);

    public HeroOrigin Origin => EnumOf<HeroOrigin>(kOriginEnum);

    /// <summary>The first hero definition with that id, or the empty handle.</summary>
    public static HeroDetail FindById(int heroId)
    {
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            var hero = all[i];
            if (hero.id == heroId)
            {
                return hero;
            }
        }
        return default;
    }

    /// <summary>The first hero definition with that server hero id, or the empty handle.</summary>
    public static HeroDetail FindByServerId(int serverId)
    {
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            var hero = all[i];
            if (hero.GetServerId == serverId)
            {
                return hero;
            }
        }
        return default;
    }

    /// <summary>Starts the load of the hero's configuration and gives its task.</summary>
    public Task LoadConfigAsync() => RequireDetail().extendConfig.LoadAssetAsync<HeroConfig>();

    /// <summary>Loads the configuration, then fills its held copies; a failed load fails the task and fills nothing.</summary>
    public async Task LoadConfig()
    {
        await LoadConfigAsync();
        ((DataAsset?)RequireDetail().extendConfig as HeroConfig)?.InitProtected();
    }

    private ItemDetail RequireDetail() =>
        detail ?? throw new InvalidOperationException("The empty hero handle has no configuration.");

    /// <summary>The definition's value of the enum, named by its member name; 0 when absent or not a member.</summary>
    private T EnumOf<T>(int enumId) where T : struct, Enum => detail?.Type<T>(enumId) ?? default;
}

using Engine;
using kolra;

/// <summary>
/// The handle of one hero definition: its item in the item asset, with the hero queries on it and the loading of its
/// <see cref="HeroConfig"/>. The empty handle (id 0, no item) stands for an id no hero carries.
/// </summary>
public readonly partial struct HeroDetail
{
    /// <summary>The item kind of every hero definition in the item asset.</summary>
    public const string kHeroDefinitionName = "Hero";

    /// <summary>The stat holding the id the backend knows the hero by.</summary>
    public const int kServerIdStat = 521940434;



    public HeroDetail(ItemDetail detail) => this.detail = detail;

    public int id => detail?.id ?? 0;

    public ItemDetail? detail { get; }

    /// <summary>Every hero definition, listed once from the item asset and kept for the run.</summary>
    public static IReadOnlyList<HeroDetail> All => State.all ??= ItemAsset.Ins?.items
        .Where(static item => item.Definition?.name == kHeroDefinitionName)
        .Select(static item => new HeroDetail(item))
        .ToList() ?? [];

    public Texture? Icon => detail?.icon;

    /// <summary>The hero's configuration once loaded, else none.</summary>
    public HeroConfig? Config => (DataAsset?)detail?.extendConfig as HeroConfig;

    public int GetServerId => detail?.FindStat(kServerIdStat)?.value.AsInt ?? 0;

    /// <summary>The first hero definition with that id, or the empty handle.</summary>
    public static HeroDetail FindInAll(int heroId)
    {
        foreach (var hero in All)
        {
            if (hero.id == heroId)
            {
                return hero;
            }
        }
        return default;
    }

    /// <summary>Starts the load of the hero's configuration and gives its task.</summary>
    public Task LoadConfigAsync() =>
        (detail ?? throw new InvalidOperationException("The empty hero handle has no configuration.")).extendConfig.LoadAssetAsync();

    public Task LoadConfig() => LoadConfigAsync();
}

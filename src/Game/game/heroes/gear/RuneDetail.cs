using Engine;
using game.effects;
using kolra.userdata.items;

namespace game.heroes.gear;

/// <summary>The handle of one rune definition of the item asset; the empty handle (id 0, no item) stands for none.</summary>
public readonly partial struct RuneDetail
{
    /// <summary>The item kind of every rune definition in the item asset.</summary>
    public const string kRuneDefinitionName = "Rune";

    public const int kKeyStat = 873944516;
    public const int kDescriptionAttribute = 28130833;

    public RuneDetail(int id)
    {
        this.id = id;
        detail = ItemAsset.Ins?.Find(id);
    }

    public RuneDetail(ItemDetail detail)
    {
        id = detail.id;
        this.detail = detail;
    }

    public int id { get; }

    public ItemDetail? detail { get; }

    /// <summary>Every rune definition, listed and key-checked once for the world.</summary>
    public static IReadOnlyList<RuneDetail> All =>
        State.all ??= GearKeys.Load(kRuneDefinitionName, kKeyStat).ConvertAll(static item => new RuneDetail(item));

    public string Name => detail?.displayName ?? string.Empty;

    public Texture? Icon => detail?.icon;

    public RuneConfig? Config => (DataAsset?)detail?.extendConfig as RuneConfig;

    public int Key => GearKeys.KeyOf(detail, kKeyStat);

    /// <summary>The effects of the loaded configuration that reach that kind of unit, in configuration order.</summary>
    public RuneUnitEffects EffectsFor(UnitType unitType) => new(Config?.effects, unitType);

    /// <summary>The conditions of the loaded configuration, or none.</summary>
    public List<BuffConditionConfig>? Conditions => Config?.conditions;

    /// <summary>The localisation key of the rune's tooltip text; empty when the definition has none.</summary>
    public string DescriptionTerm =>
        detail?.Attr(kDescriptionAttribute)?.value.ToString() ?? string.Empty;

    public static List<RuneDetail> FindAll(Predicate<RuneDetail> match) => All.Where(rune => match(rune)).ToList();

    /// <summary>The first rune definition with that id, or the empty handle.</summary>
    public static RuneDetail Find(int id)
    {
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].id == id)
            {
                return all[i];
            }
        }
        return default;
    }

    /// <summary>The first rune definition with that key, or the empty handle.</summary>
    public static RuneDetail FindByKey(int key) => All.FirstOrDefault(rune => rune.detail is not null && rune.Key == key);

    /// <summary>Starts the load of the configuration and gives its task.</summary>
    public Task LoadConfigAsync() =>
        (detail ?? throw new InvalidOperationException("The empty rune handle has no configuration.")).extendConfig.LoadAssetAsync<RuneConfig>();
}

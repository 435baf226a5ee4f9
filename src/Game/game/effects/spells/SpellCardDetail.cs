using Engine;
using kolra.userdata.items;

namespace game.effects.spells;

/// <summary>The catalog view of one spell card: an item of the spell-card kind in the item asset.</summary>
public readonly partial struct SpellCardDetail
{
    /// <summary>The item kind of every spell card in the item asset; also the name of the owned item's class.</summary>
    public const string kDefinitionName = nameof(SpellCard);

    /// <summary>The stat of a spell card's detail that holds its spell id, by which a cast names the card.</summary>
    public const int kSpellIdStat = 1936676348;

    /// <summary>The attribute of a spell card's detail that holds the localisation key of its description.</summary>
    public const int kDescriptionAttribute = 1936676349;

    public SpellCardDetail(int id)
    {
        Id = id;
        Detail = ItemAsset.Ins?.Find(id);
    }

    public SpellCardDetail(ItemDetail detail)
    {
        Id = detail.id;
        Detail = detail;
    }

    public int Id { get; }

    public ItemDetail? Detail { get; }

    /// <summary>Every spell card of the item asset, in its order, listed once for the world.</summary>
    public static IReadOnlyList<SpellCardDetail> All =>
        State.all ??= (ItemAsset.Ins?.items.FindAll(static item => item.Definition?.name == kDefinitionName) ?? [])
            .ConvertAll(static item => new SpellCardDetail(item));

    /// <summary>The name, or the localisation key of the name.</summary>
    public string Name => Detail?.displayName ?? string.Empty;

    public Texture? Icon => Detail?.icon;

    public bool Active => Detail?.active ?? false;

    public SceneObject? UITemplate => Detail?.UITemplate;

    /// <summary>The loaded configuration, or none before its load.</summary>
    public SpellCardConfig? Config => (DataAsset?)Detail?.extendConfig as SpellCardConfig;

    public int SpellId => Detail?.Stat(kSpellIdStat)?.value.AsInt ?? 0;

    /// <summary>The localisation key of the card's description; empty when it has none.</summary>
    public string DescriptionTerm => Detail?.Attr(kDescriptionAttribute)?.value.ToString() ?? string.Empty;

    /// <summary>Starts the load of the configuration and gives its task.</summary>
    public Task LoadConfigAsync() =>
        (Detail ?? throw new InvalidOperationException($"Spell card {Id} has no item detail.")).extendConfig.LoadAssetAsync<SpellCardConfig>();

    public static List<SpellCardDetail> FindAll(Predicate<SpellCardDetail> match) => All.Where(card => match(card)).ToList();

    public static SpellCardDetail? FindById(int id) => All.FirstOrDefault(card => card.Id == id) is { Detail: not null } found ? found : null;

    /// <summary>The card a cast names by its spell id, or none.</summary>
    public static SpellCardDetail? FindBySpellId(int spellId) =>
        All.FirstOrDefault(card => card.SpellId == spellId) is { Detail: not null } found ? found : null;
}

using System.Text.Json.Serialization;
using Engine;
using kolra.userdata;
using kolra.userdata.items;

namespace game.effects.spells;

/// <summary>A spell card the player owns: an item of the spell-card kind.</summary>
public sealed class SpellCard : Item
{
    private SpellCardDetail? _spellDetail;

    /// <summary>The catalog view of the card, built on first use and then kept.</summary>
    [JsonIgnore]
    public SpellCardDetail SpellDetail => _spellDetail ??= new SpellCardDetail(DetailId);

    public string Name => SpellDetail.Name;

    public Texture? Icon => SpellDetail.Icon;

    public SpellCardConfig? Config => SpellDetail.Config;

    public int SpellId => SpellDetail.SpellId;

    /// <summary>Whether the card's configuration is held as a reference to load.</summary>
    public bool UsesConfigReference => SpellDetail.Detail?.extendConfig.useReference ?? false;

    public Task LoadConfigAsync() => SpellDetail.LoadConfigAsync();

    public static SpellCard? Find(int id) => UserInventory.Find<SpellCard>(id);

    /// <summary>The player's spell cards; none in a world without player data.</summary>
    public static List<SpellCard> FindAll() => LocalData.Get<UserInventory>() is null ? [] : UserInventory.FindAll<SpellCard>() ?? [];

    public static List<SpellCard> FindAll(Predicate<SpellCard> match) => FindAll().FindAll(match);
}

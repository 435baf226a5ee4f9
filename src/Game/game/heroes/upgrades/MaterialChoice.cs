using Backend.Contract.Records;
using Engine;
using game.heroes.cards;
using game.heroes.collection;
using game_service.records;
using kolra.userdata.heroes;

namespace game.heroes.upgrades;

/// <summary>
/// A material chosen in an upgrade popup, kept apart from the list cell that showed it (a cell is reused for other
/// materials as the list scrolls): the backend id, the rarity, the expert and transcend levels and the icon.
/// </summary>
public sealed record MaterialChoice(string Id, HeroRarity Rarity, int Expert, int HyperExpert, Texture? Icon)
{
    public static MaterialChoice Of(Hero card) => new(card.recordId, card.rarity, card.expert, card.hyperExpert, card.Icon);

    /// <summary>A token-bound record, with the icon of the hero definition of its server id.</summary>
    public static MaterialChoice Of(RemoteHeroData record) =>
        new(record._id, record.Rarity, record.expert, record.hyperExpert, HeroDetail.FindByServerId(record.heroId).Icon);

    /// <summary>The material the cell shows now, or none.</summary>
    public static MaterialChoice? Of(HeroCellView cell) =>
        cell.remoteHero is { } record ? Of(record) : cell.hero is { } card ? Of(card) : null;
}

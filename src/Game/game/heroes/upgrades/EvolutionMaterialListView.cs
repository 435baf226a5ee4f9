using Backend.Contract.Records;
using game.heroes.cards;
using game_service.records;
using kolra.userdata.heroes;

namespace game.heroes.upgrades;

/// <summary>The evolution's materials: copies of the card's hero at its expert level and of at least its rarity.</summary>
public sealed class EvolutionMaterialListView : MaterialListView
{
    protected override bool Allows(Hero target, Hero card, HeroRarity? rarity) =>
        card.rarity >= target.rarity && (rarity is null || card.rarity == rarity) && card.expert == target.expert;

    protected override bool Allows(Hero target, RemoteHeroData record, HeroRarity? rarity) =>
        record.Rarity >= target.rarity && (rarity is null || record.Rarity == rarity) && record.expert == target.expert;
}

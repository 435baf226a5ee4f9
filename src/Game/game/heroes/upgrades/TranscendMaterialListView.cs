using Backend.Contract.Records;
using game.heroes.cards;
using game_service.records;
using kolra.userdata.heroes;

namespace game.heroes.upgrades;

/// <summary>The transcendence's materials: copies of the card's hero at its transcend level, of any rarity.</summary>
public sealed class TranscendMaterialListView : MaterialListView
{
    protected override bool Allows(Hero target, Hero card, HeroRarity? rarity) =>
        card.hyperExpert == target.hyperExpert && (rarity is null || card.rarity == rarity);

    protected override bool Allows(Hero target, RemoteHeroData record, HeroRarity? rarity) =>
        record.hyperExpert == target.hyperExpert && (rarity is null || record.Rarity == rarity);
}

/*
 * Compares the services' shipped catalogue with the game's own hero definitions and price curves,
 * so that a change on one side alone fails here. Heroes are matched by server id, cards handed out
 * are checked against the catalogue's kinds and rarities, and the level table against the prices a
 * Hero computes.
 */
using Engine;
using game.heroes.cards;
using kolra.userdata.heroes;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Heroes;

/// <summary>The hero catalogue shipped with the services agrees with the heroes the game delivers.</summary>
public sealed class HeroCatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HeroCatalogue _catalogue = HeroCatalogue.Shipped();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_kind_is_a_delivered_hero_with_its_target_class_and_origin()
    {
        // The loop below walks only the catalogue, so it is this count that notices a delivered
        // hero without a kind.
        Assert.Equal(HeroDetail.All.Count, _catalogue.Kinds.Count);
        Assert.All(_catalogue.Kinds, kind =>
        {
            var hero = HeroDetail.FindByServerId(kind.HeroId);
            Assert.NotNull(hero.detail);
            Assert.Equal((hero.Name, (int)hero.TargetType, (int)hero.Class, (int)hero.Origin),
                (kind.Name, kind.TargetType, kind.HeroClass, kind.HeroOrigin));
        });
    }

    [Fact]
    public void Every_card_it_hands_out_is_of_a_kind_it_knows_and_a_rarity_its_tables_price()
    {
        // Starter cards, summon pools and milestone rewards are joined into pairs of hero id and
        // rarity. Only rewards with ItemId 2 are read as cards; the others are left out.
        var handedOut = _catalogue.Starter.Cards.Select(card => (card.HeroId, card.Gen))
            .Concat(_catalogue.Summons.SelectMany(summon => summon.Pool).Select(entry => (entry.HeroId, entry.Gen)))
            .Concat(_catalogue.Summons.SelectMany(summon => summon.MilestoneReward).Where(reward => reward.ItemId == 2)
                .Select(reward => (reward.HeroId, reward.Gen)));

        Assert.All(handedOut, card =>
        {
            Assert.NotNull(_catalogue.Kind(card.HeroId));
            Assert.NotNull(HeroCatalogue.RarityIndex(card.Gen));
        });
        Assert.True(_catalogue.Starter.Cards.Select(card => card.HeroId).Distinct().Count() >= 5, "a new deck needs five kinds");
    }

    [Fact]
    public void The_level_table_charges_what_a_card_shows_as_its_next_level_price()
    {
        // The grades must run from 2 without a gap or a repeat: three rows would have to be 2, 3
        // and 4.
        Assert.Equal(Enumerable.Range(2, _catalogue.Levels.Count), _catalogue.Levels.Select(level => level.Grade));
        Assert.All(_catalogue.Levels, level =>
        {
            // A row is stored under the grade it leads to, while a card shows the price from the
            // grade it has. The row for grade 2 is therefore compared with a card of grade 1.
            var card = new Hero { grade = level.Grade - 1 };
            Assert.Equal((card.NextGradeIGC, card.NextGradeExp), (level.Igc, level.HeroExp));
        });
    }
}

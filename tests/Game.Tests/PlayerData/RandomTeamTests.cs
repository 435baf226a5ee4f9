/*
 * Exercises RandomTeamGenerator against hero, equipment and rune definitions that each test sets
 * up for itself. Two tests cover the random deck and its lower limit of eligible heroes, one the
 * fixed tutorial deck, and two the owned cards made for the starter team and for a single token
 * card. The definitions must be loaded before a generator method runs, and the fixture is disposed
 * when the test ends. The starter test also reads the Hero collection, which the generator fills
 * as a side effect.
 */
using Engine;
using game.core;
using game.heroes.cards;
using game.playerdata;
using kolra.userdata.heroes;

namespace Game.Tests.PlayerData;

/// <summary>The random, tutorial and starter teams drawn from the hero, equipment and rune definitions.</summary>
public sealed class RandomTeamTests
{
    [Fact]
    public void A_random_deck_holds_five_distinct_heroes_below_server_id_23_with_drawn_types_and_gear()
    {
        // Seven of these ids lie below 23, leaving a real choice of five; 23, 30 and 40 must not
        // appear under any of the 40 seeds.
        using var data = TeamItems.DeviceOnly(1, 2, 3, 4, 5, 19, 22, 23, 30, 40);
        for (var seed = 0; seed < 40; seed++)
        {
            GameRandom.Seed(seed);
            var team = RandomTeamGenerator.Generate();

            Assert.Equal(5, team.Count);
            Assert.Equal(5, team.Select(static hero => hero.detailId).Distinct().Count());
            Assert.All(team, hero =>
            {
                Assert.True(HeroDetail.FindById(hero.detailId).GetServerId < RandomTeamGenerator.kMaxRandomServerId);
                Assert.True(hero.targetType != HeroTargetType.None && hero.heroClass != HeroClass.NONE && hero.heroOrigin != HeroOrigin.NONE);
                // The first argument is the allowed superset, so each slot must name a defined id;
                // gathering the slots in a set lets two of them share one.
                Assert.Subset(TeamItems.EquipmentIds.ToHashSet(), new HashSet<int> { hero.item1, hero.item2, hero.item3 });
                Assert.Subset(TeamItems.RuneIds.ToHashSet(), new HashSet<int> { hero.rune1, hero.rune2, hero.rune3 });
                Assert.Equal((0, 0, 0, HeroRarity.C), (hero.grade, hero.expert, hero.hyperExpert, hero.rarity));
            });
        }
    }

    [Fact]
    public void A_random_deck_fails_with_fewer_than_five_heroes_below_server_id_23()
    {
        // Only 1, 2, 3 and 4 qualify, because the bound is exclusive and 23 itself does not count.
        using var data = TeamItems.DeviceOnly(1, 2, 3, 4, 23, 40);
        Assert.Throws<InvalidOperationException>(RandomTeamGenerator.Generate);
    }

    /// <summary>
    /// Detail ids follow the position in the list, starting at 1. In the first case server id 19
    /// stands sixth, giving detail 6; in the second it is already among the first four, so the
    /// fifth definition fills the last place.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 19, 30 }, new[] { 1, 2, 3, 4, 6 })]
    [InlineData(new[] { 1, 19, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, new[] { 1, 2, 3, 4, 5 })]
    public void The_tutorial_deck_is_the_first_definitions_then_hero_19_or_the_next_hero_when_19_is_taken_or_missing(int[] serverIds, int[] detailIds)
    {
        using var data = TeamItems.DeviceOnly(serverIds);

        var team = RandomTeamGenerator.TutorialTeam();

        Assert.Equal(detailIds, team.Select(static hero => hero.detailId));
        Assert.All(team, hero => Assert.Equal((HeroTargetType.Front, HeroClass.Slayer, HeroOrigin.Brawler), (hero.targetType, hero.heroClass, hero.heroOrigin)));
    }

    [Fact]
    public void The_starter_team_gives_a_card_and_a_token_card_of_every_hero_and_returns_a_deck_of_distinct_plain_cards()
    {
        using var data = TeamItems.DeviceOnly();
        // The count below covers all owned cards, so cards held beforehand would break it.
        Hero.RemoveAll();

        var team = RandomTeamGenerator.ShuffledTeam();

        var cards = Hero.GetAllHeroes();
        Assert.Equal(2 * TeamItems.DefaultServerIds.Length, cards.Count);
        Assert.Equal(GameConfig.Ins!.deskSize, team.Count);
        Assert.Equal(team.Count, team.Select(static hero => hero.DetailId).Distinct().Count());
        Assert.All(team, hero => Assert.Equal((HeroRarity.B, false), (hero.rarity, hero.isNFT)));
        Assert.All(cards, hero =>
        {
            Assert.InRange(hero.expert, 1, 4);
            // The grade band follows from the expert level: expert 1 allows 0 to 9, expert 3
            // allows 20 to 29.
            Assert.InRange(hero.grade, 10 * (hero.expert - 1), 10 * (hero.expert - 1) + 9);
            Assert.Equal((32, 6), (hero.recordId.Length, hero.tokenId.Length));
        });
        var tokens = cards.FindAll(static hero => hero.isNFT);
        Assert.Equal(TeamItems.DefaultServerIds.Length, tokens.Count);
        Assert.All(tokens, hero => Assert.Equal((HeroRarity.SSR, true, true), (hero.rarity, hero.original, hero.Equipment1 > 0 && hero.Rune3 > 0)));
        Assert.Equal(TeamItems.DefaultServerIds.Length, tokens.Select(static hero => hero.DetailId).Distinct().Count());
    }

    [Fact]
    public void A_token_card_without_equipment_definitions_is_rarity_B()
    {
        using var data = new ItemData("""
            {"definitions": [{"id": 1, "name": "Hero"}], "items": [{"id": 1, "name": "Knight", "definitionId": 1, "active": false}]}
            """);
        // With no gear to equip, the card stays at B with empty slots, unlike the SSR token cards
        // of the starter team.
        var card = RandomTeamGenerator.MakeRandomTokenCard(1);
        Assert.Equal((HeroRarity.B, 0, 0), (card.rarity, card.Equipment1, card.Rune1));
    }
}

/*
 * Builds TeamSynergySet from hero lists, which it counts by class and by origin into trackers, and
 * checks the tier each tracker reaches and the cards its effects land on. The test class holds a
 * HeroFixture for the game configuration, and xUnit makes a new instance for each test. Effects
 * reach a card only through ApplyToCard and leave it through the tracker's EndEffectsFor, so those
 * tests read the card's bonuses and buffs after the calls.
 */
using game.battle.heroes;
using game.core;
using game.effects.synergy;
using game.heroes.cards;
using game.playerdata;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>Synergy tiers and the routing of a side's synergies to its deck cards, on the delivered game configuration.</summary>
public sealed class TeamSynergyTests : IDisposable
{
    private readonly HeroFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The heroes share one id and differ only in class and origin, so two of them reaching a count
    /// of 2 shows that entries are counted, not distinct ids.
    /// </summary>
    private static HeroInfo Info(HeroClass heroClass, HeroOrigin origin) =>
        new(HeroFixture.HeroId) { heroClass = heroClass, heroOrigin = origin, grade = 1, expert = 1 };

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(6, 6)]
    [InlineData(9, 6)]
    public void The_active_tier_is_the_last_whose_count_is_reached(int count, int? tier)
    {
        // With thresholds 2, 4 and 6, a count of 5 has passed 2 and 4, so the tier is 4. A count
        // of 9 stays at 6, and 1 reaches none, which gives a null tier that ToString prints as a
        // dash.
        var config = new ClassEffectConfig { Class = HeroClass.Hunter, details = [new() { activeCount = 2 }, new() { activeCount = 4 }, new() { activeCount = 6 }] };
        var tracker = new SynergyEffectTracker(true, config);

        tracker.SetCount(count);

        Assert.Equal(tier, tracker.ActiveTier?.activeCount);
        Assert.Equal($"Hunter: {tier?.ToString() ?? "-"}", tracker.ToString());
        Assert.Equal(6, config.MaxActiveCount);
    }

    [Fact]
    public void Two_slayers_among_three_other_classes_make_four_trackers_of_which_only_slayer_is_active()
    {
        var set = new TeamSynergySet(true,
        [
            Info(HeroClass.Slayer, HeroOrigin.Brawler), Info(HeroClass.Slayer, HeroOrigin.Ninja), Info(HeroClass.Wizard, HeroOrigin.Fabled),
            Info(HeroClass.Hunter, HeroOrigin.Reviver), Info(HeroClass.Warlord, HeroOrigin.Guardian),
        ]);

        // Slayer occurs twice and each origin once, so a single active tracker also shows that one
        // hero does not activate an origin.
        Assert.Equal(HeroClass.Slayer, Assert.Single(set.ActiveTrackers).Config is ClassEffectConfig c ? c.Class : HeroClass.NONE);
        Assert.All(new[] { HeroClass.Slayer, HeroClass.Wizard, HeroClass.Hunter, HeroClass.Warlord }, heroClass => Assert.NotNull(set.GetClassSynergy(heroClass)));
        Assert.Null(set.GetClassSynergy(HeroClass.Fortune));
        Assert.True(set.GetOriginSynergy(HeroOrigin.Ninja)!.IsOrigin);
        Assert.True(set.GetClassSynergy(HeroClass.Slayer)!.IsMaster);
    }

    [Fact]
    public void The_active_trackers_are_taken_once_and_kept()
    {
        var set = new TeamSynergySet(false, [Info(HeroClass.Slayer, HeroOrigin.Ninja), Info(HeroClass.Slayer, HeroOrigin.Ninja)]);
        // This first read fixes the list, so it has to come before the count is changed. The
        // Slayer tracker stays in it even after its count drops to 0.
        var first = set.ActiveTrackers;

        set.GetClassSynergy(HeroClass.Slayer)!.SetCount(0);

        Assert.Same(first, set.ActiveTrackers);
        Assert.Equal(2, first.Count);
    }

    [Fact]
    public void A_deck_wide_synergy_reaches_every_card_and_a_member_synergy_only_cards_of_its_class()
    {
        // Changed before the set is built. Slayer is left as a member synergy, so the two kinds
        // can be compared on the same cards.
        GameConfig.Ins!.classes.Find(entry => entry.Class == HeroClass.Wizard)!.deckWide = true;
        var cards = new[]
        {
            Info(HeroClass.Slayer, HeroOrigin.Brawler), Info(HeroClass.Slayer, HeroOrigin.Ninja),
            Info(HeroClass.Wizard, HeroOrigin.Fabled), Info(HeroClass.Wizard, HeroOrigin.Reviver), Info(HeroClass.Hunter, HeroOrigin.Guardian),
        }.Select((info, i) => new IngameHero(i, info)).ToList();
        var set = new TeamSynergySet(cards);

        foreach (var card in cards)
        {
            set.ApplyToCard(card);
        }

        var slayerTier = set.GetClassSynergy(HeroClass.Slayer)!.ActiveTier!.effects[0].percentValue;
        var wizardTier = set.GetClassSynergy(HeroClass.Wizard)!.ActiveTier!.effects[0].percentValue;
        Assert.All(cards, card => Assert.Equal(wizardTier, card.abilityPowerBonus.percent));
        Assert.Equal([slayerTier, slayerTier, 0f, 0f, 0f], cards.Select(card => card.attackBonus.percent));
        // The two Slayers carry the Slayer and the Wizard buff, the other three only the deck-wide
        // Wizard one. No origin occurs twice, so none adds a buff.
        Assert.Equal([2, 2, 1, 1, 1], cards.Select(card => card.buffs.Count));
    }

    [Fact]
    public void Ending_a_trackers_effects_takes_its_buffs_off_the_card()
    {
        var card = new IngameHero(0, Info(HeroClass.Slayer, HeroOrigin.Ninja));
        // The set is built from other HeroInfo objects than the card's, so ApplyToCard matches by
        // class and origin and does not need the card to be in the set's list.
        var set = new TeamSynergySet(true, [Info(HeroClass.Slayer, HeroOrigin.Ninja), Info(HeroClass.Slayer, HeroOrigin.Ninja)]);
        set.ApplyToCard(card);
        Assert.True(card.attackBonus.percent > 0);

        // The class and the origin tracker each hold their own effects on the card, so both must
        // end before its buffs can be empty.
        set.GetClassSynergy(HeroClass.Slayer)!.EndEffectsFor(card);
        set.GetOriginSynergy(HeroOrigin.Ninja)!.EndEffectsFor(card);

        Assert.Equal((0f, 0f), (card.attackBonus.percent, card.dodgeBonus));
        Assert.Empty(card.buffs);
    }

    [Fact]
    public void Owned_cards_count_by_their_class_and_origin()
    {
        var heroes = new[] { new Hero { Class = HeroClass.Duelist, Origin = HeroOrigin.Divine }, new Hero { Class = HeroClass.Duelist, Origin = HeroOrigin.Ninja } };

        var set = new TeamSynergySet(heroes);

        // Two Duelists make a class count of 2, while their origins differ, so Divine stands at 1
        // and has no active tier.
        Assert.Equal(2, set.GetClassSynergy(HeroClass.Duelist)!.Count);
        Assert.False(set.IsMaster);
        Assert.Null(set.GetOriginSynergy(HeroOrigin.Divine)!.ActiveTier);
    }
}

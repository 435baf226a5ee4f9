/*
 * Tests the static synergy helpers of the end views without showing a view. The top-tier tests
 * build small synergy sets from copies of one fixture hero, changing only class and origin. The
 * report test starts a real battle, fills the player's deck with owned heroes and reads the game
 * actions that the constructor's handler collects.
 */
using game.battle.heroes;
using game.core;
using game.effects.synergy;
using game.heroes.cards;
using game.lobby.endgame;
using game.playerdata;
using Game.Tests.Battle;
using kolra;
using kolra.meta.quests;
using kolra.userdata;
using kolra.userdata.heroes;

namespace Game.Tests.Lobby.EndGame;

/// <summary>The end views' synergy reports and the top-tier test, on a two-board battle with the stand-in deck.</summary>
public sealed class EndGameSynergyTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly List<ActionData> _actions = [];

    public EndGameSynergyTests() => CoreHandler.OnGameActionEvent += action => _actions.Add(action);

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The with expression copies the hero, so the fixture's own list is not changed by the class
    /// and origin given here.
    /// </summary>
    private IngameHero Card(HeroClass heroClass, HeroOrigin origin, int index) =>
        new(index, _battle.Heroes[0] with { heroClass = heroClass, heroOrigin = origin });

    private static TeamSynergySet Set(params IngameHero[] heroes) => new(heroes);

    [Fact]
    public void A_synergy_below_its_top_tier_is_not_the_top_tier_and_no_heroes_or_no_active_tracker_answer_false()
    {
        // Two Slayers of different origins are enough to activate a synergy but not to reach its
        // top tier.
        var pair = new[] { Card(HeroClass.Slayer, HeroOrigin.Ninja, 0), Card(HeroClass.Slayer, HeroOrigin.Brawler, 1) };
        var set = Set(pair);

        Assert.NotEmpty(set.ActiveTrackers);
        Assert.False(BaseEndGameView.HasMaxSynergy(set, pair));
        Assert.False(BaseEndGameView.HasMaxSynergy(set, []));
        // A single Slayer activates nothing, which covers the case without trackers.
        var lone = Set(Card(HeroClass.Slayer, HeroOrigin.Ninja, 0));
        Assert.Empty(lone.ActiveTrackers);
        Assert.False(BaseEndGameView.HasMaxSynergy(lone, [Card(HeroClass.Slayer, HeroOrigin.Ninja, 0)]));
    }

    [Fact]
    public void A_class_at_its_top_tier_answers_true_through_the_class_test_while_the_origin_test_is_false()
    {
        // The count comes from the game's config, so the test keeps holding if the top tier is
        // moved.
        var top = GameConfig.Ins!.GetClass(HeroClass.Slayer)!.MaxActiveCount;
        // Origins alternate between two values, so each gets about half of the heroes and neither
        // reaches its own top tier.
        var heroes = Enumerable.Range(0, top).Select(i => Card(HeroClass.Slayer, (HeroOrigin)(i % 2), i)).ToArray();
        var set = Set(heroes);

        Assert.True(BaseEndGameView.HasMaxClassSynergy(set, heroes));
        Assert.False(BaseEndGameView.HasMaxOriginSynergy(set, heroes));
        Assert.True(BaseEndGameView.HasMaxSynergy(set, heroes));
    }

    [Fact]
    public void On_show_each_deck_hero_of_an_active_synergy_reports_it_once_so_two_of_one_origin_report_it_twice()
    {
        // All heroes get one origin before the match starts, so that the board surely has an
        // active origin synergy.
        for (var i = 0; i < _battle.Heroes.Count; i++)
        {
            _battle.Heroes[i] = _battle.Heroes[i] with { heroOrigin = HeroOrigin.Ninja };
        }
        _battle.StartMatch();
        var set = BaseEndGameView.BoardSynergies!;
        var active = set.ActiveTrackers.Select(static tracker => tracker.Config).OfType<OriginEffectConfig>().First().Origin;
        // An idle origin has either no tracker at all or one that is not active; its hero must
        // report nothing.
        var idle = Enum.GetValues<HeroOrigin>().First(origin => set.GetOriginSynergy(origin) is not { } tracker || !set.ActiveTrackers.Contains(tracker));
        UserSaveData.Ins.UsingDeck.heroIds = new[] { active, idle, active }.Select(Owned).Select(static hero => hero.Id).ToList();

        BaseEndGameView.ReportOriginSynergies();

        Assert.Equal([GameActionIds.ActivateOriginSynergy(active), GameActionIds.ActivateOriginSynergy(active)],
            _actions.Where(static action => action.id == GameActionIds.kActivateOriginSynergy));
    }

    private Hero Owned(HeroOrigin origin)
    {
        // The class is cleared so that only the origin of the hero can matter.
        var hero = Hero.Create(_battle.Heroes[0].detailId);
        (hero.Class, hero.Origin) = (HeroClass.NONE, origin);
        return hero;
    }
}

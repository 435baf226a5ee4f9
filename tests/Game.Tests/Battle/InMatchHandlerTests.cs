using Engine;
using game.battle;
using game.core;
using game.network.client;
using game.network.packages;
using game.units;
using Game.Tests.Framework;
using kolra;
using kolra.userdata;
using kolra.util;

namespace Game.Tests.Battle;

/// <summary>The scene components that watch a match from outside its modes: quest reports by phase and the long absence.</summary>
public sealed class InMatchHandlerTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly List<int> _actions = new();
    /// <summary>
    /// Absence is measured on this clock, which moves only when a test advances it, so the 5 second
    /// limit can be hit exactly.
    /// </summary>
    private readonly ManualWallClock _wall = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Other game actions may arrive through the same event, so only these ids are compared.
    /// </summary>
    private static readonly int[] s_boardActions =
    [
        GameActionIds.kPvpMatchAction, GameActionIds.kPvpHeroEvent, GameActionIds.kCoopProgress, GameActionIds.kCoopHeroLevelUp,
        GameActionIds.kStarUpHeroInCampaign, GameActionIds.kCampaignIngameAction,
    ];

    public InMatchHandlerTests()
    {
        StandInMobs.Register(GameConfig.Ins!);
        _battle.Host.World.Clock.Wall = _wall;
        CoreHandler.OnGameActionEvent += action => _actions.Add(action.id);
    }

    public void Dispose() => _battle.Dispose();

    private PhaseManager Phases => _battle.Root.PhaseManager;

    /// <summary>A phase of the id whose hooks do nothing, current from now on.</summary>
    private void StandIn(PhaseId id)
    {
        Phases.Register(new StandInPhase(id));
        Phases.ChangePhase(id);
    }

    private List<int> BoardActionsHeard() => _actions.Where(s_boardActions.Contains).ToList();

    /// <summary>
    /// A pair of zeros marks a phase in which neither step may report anything.
    /// </summary>
    [Theory]
    [InlineData(PhaseId.PVPPlay, GameActionIds.kPvpMatchAction, GameActionIds.kPvpHeroEvent)]
    [InlineData(PhaseId.CoopPlay, GameActionIds.kCoopProgress, GameActionIds.kCoopHeroLevelUp)]
    [InlineData(PhaseId.CampaignPlay, GameActionIds.kStarUpHeroInCampaign, GameActionIds.kCampaignIngameAction)]
    [InlineData(PhaseId.Tutorial, 0, 0)]
    [InlineData(PhaseId.WorldBossPlay, 0, 0)]
    public void The_local_boards_star_up_and_card_level_up_report_the_actions_of_the_phase(PhaseId phase, int starUp, int levelUp)
    {
        _battle.StartMatch();
        // Pays for the card level-up below, which needs its gold on top of the cost of the summon.
        _battle.Main.AddGold(GameConfig.Ins!.FindLevelUpCost(2));
        Assert.True(_battle.Main.TrySummon());
        var hero = _battle.Main.Heroes[0];
        new SceneObject("Quests").AddComponent<QuestHandlerIngame>();
        StandIn(phase);

        _battle.Main.StarUpHero(hero, 2, silent: true);
        _battle.Main.UpgradeHeroCard(hero.HeroId);

        // Zeros are dropped, so those phases expect an empty list. In the others the star-up must
        // come first, as it was done first.
        Assert.Equal(new[] { starUp, levelUp }.Where(id => id != 0), BoardActionsHeard());
    }

    [Fact]
    public void A_merge_received_from_the_other_device_stars_up_its_sides_copy_and_reports_nothing()
    {
        var room = new FakeRoom();
        _battle.StartMatch();
        _battle.Root.UseRoom(room);
        Assert.True(_battle.Other.TrySummon());
        var copy = _battle.Other.Heroes[0];
        var handler = new SceneObject("Quests").AddComponent<QuestHandlerIngame>();
        StandIn(PhaseId.PVPPlay);

        // The package names the hero, its slot and the new grade, which is how the receiving side
        // finds its own copy.
        room.Receive(RoomEventCodes.Code5, HeroActionPackage.MergeHero(copy.HeroId, copy.slot!.id, 2));

        Assert.Equal(2, copy.Grade);
        // The merge happened on the other side's board, and quests count only what the local
        // player does.
        Assert.Empty(BoardActionsHeard());
        // The same star-up on the local board would be reported in this phase, so silence here
        // shows that disabling the component stops its reports.
        handler.Enabled = false;
        _battle.Main.AddGold(100);
        Assert.True(_battle.Main.TrySummon());
        _battle.Main.StarUpHero(_battle.Main.Heroes[0], 2, silent: true);
        Assert.Empty(BoardActionsHeard());
    }

    /// <summary>
    /// The limit includes 5 seconds itself: 4.9 changes nothing. A PvP loss takes all hearts and
    /// goes to the stand phase, while co-op keeps its 3 hearts and goes to its end phase.
    /// </summary>
    [Theory]
    [InlineData(PhaseId.PVPPlay, 4.9, 3, PhaseId.PVPPlay)]
    [InlineData(PhaseId.PVPPlay, 5, 0, PhaseId.Stand)]
    [InlineData(PhaseId.CoopPlay, 5, 3, PhaseId.CoopEnd)]
    [InlineData(PhaseId.ChallengePlay, 60, 3, PhaseId.ChallengePlay)]
    [InlineData(PhaseId.TournamentMatchPlay, 60, 3, PhaseId.TournamentMatchPlay)]
    [InlineData(PhaseId.Stand, 60, 3, PhaseId.Stand)]
    public void Leaving_the_application_loses_only_a_pvp_or_co_op_play_phase_and_only_from_5_s(PhaseId phase, double secondsAway, int hearts, PhaseId after)
    {
        _battle.Root.SceneObject.AddComponent<InterruptingHandler>();
        // Co-op needs its own boards and mode, and a deck for the partner, before its play phase
        // can start.
        if (phase == PhaseId.CoopPlay)
        {
            _battle.UseCoopBoards();
            _battle.Root.EnterCoopMode(_battle.Heroes);
            _battle.Other.InitDeck(_battle.Heroes, []);
        }
        else
        {
            _battle.Root.StartBotMatch(_battle.Heroes);
        }
        // The two phases that can be lost run for real, because the loss itself is under test.
        if (phase is PhaseId.PVPPlay or PhaseId.CoopPlay)
        {
            Phases.ChangePhase(phase);
        }
        else
        {
            _battle.Main.Prepare();
            StandIn(phase);
        }

        // The clock moves between pause and resume, so the handler finds the whole absence when
        // the application returns.
        _battle.Host.World.SetApplicationPaused(true);
        _wall.Advance(TimeSpan.FromSeconds(secondsAway));
        _battle.Host.World.SetApplicationPaused(false);

        Assert.Equal((hearts, after), (_battle.Main.Hearts, Phases.CurrentPhaseId));
    }

    [Fact]
    public void A_second_pause_counts_the_absence_from_the_first()
    {
        _battle.Root.SceneObject.AddComponent<InterruptingHandler>();
        _battle.Root.StartBotMatch(_battle.Heroes);
        Phases.ChangePhase(PhaseId.PVPPlay);

        _battle.Host.World.SetApplicationPaused(true);
        _wall.Advance(TimeSpan.FromSeconds(3));
        // The second pause must not restart the count: from the first it makes 3 + 3 = 6 seconds
        // and a loss, while from the second it would be only 3 and the hearts would stay.
        _battle.Host.World.SetApplicationPaused(true);
        _wall.Advance(TimeSpan.FromSeconds(3));
        _battle.Host.World.SetApplicationPaused(false);

        Assert.Equal(0, _battle.Main.Hearts);
    }

    /// <summary>
    /// Overrides nothing but the id, so entering or leaving it has no effect of its own.
    /// </summary>
    private sealed class StandInPhase(PhaseId id) : PhaseState
    {
        public override PhaseId Id => id;
    }
}

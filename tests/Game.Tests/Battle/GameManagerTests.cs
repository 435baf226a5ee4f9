/*
 * Checks the battle root through the shared battle fixture: which mode object is active, which
 * start gold applies, which board becomes the main one, and how broker observers and room handlers
 * come and go. Each test drives the fixture's root directly and reads back its state. The broker
 * and its current phase are reached through static members, so the fixture is disposed after each
 * test.
 */
using Engine;
using game.battle;
using game.battle.broker;
using game.network.client;
using kolra.util;

namespace Game.Tests.Battle;

public sealed class GameManagerTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public void Dispose() => _battle.Dispose();

    private GameManager Root => _battle.Root;

    /// <summary>
    /// The order matters, because the expected true/false lists in the tests are matched by
    /// position: pvp, coop, campaign, tutorial, world boss.
    /// </summary>
    private BaseGameMode[] Modes => [Root.pvpMode!, Root.coopMode!, Root.campaignMode!, Root.tutorialMode!, Root.worldBossMode!];

    [Fact]
    public void The_root_copies_the_delivered_economy_and_hides_every_mode_at_creation()
    {
        var economy = Root.Economy;
        Assert.Equal((6, 2, 0, 65, 450, 3, 3),
            ((int)economy.baseBuyCost, (int)economy.deltaBuyCost, (int)economy.nextBuyCost, (int)economy.initGold, economy.maxGold, (int)economy.mobGold, (int)economy.maxHeart));
        // A mode is switched on first, so that HideAllModes has an active object to turn off.
        Root.SetGameMode(Root.pvpMode!);
        Root.HideAllModes();
        Assert.All(Modes, mode => Assert.False(mode.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Set_game_mode_leaves_exactly_that_mode_active_and_switches_the_start_gold_for_the_world_boss_and_back()
    {
        Root.SetGameMode(Root.worldBossMode!);
        Assert.Equal([false, false, false, false, true], Modes.Select(mode => mode.SceneObject.ActiveSelf));
        Assert.Equal(1200, (int)Root.Economy.initGold);
        Assert.True(Root.IsWorldBoss);

        // Coop is set twice on purpose: the repeat must leave the same single mode active and the
        // gold at 65.
        Root.SetGameMode(Root.coopMode!);
        Root.SetGameMode(Root.coopMode!);

        Assert.Equal([false, true, false, false, false], Modes.Select(mode => mode.SceneObject.ActiveSelf));
        Assert.Equal(65, (int)Root.Economy.initGold);
        Assert.True(Root.IsCoopMode);
        Assert.False(Root.IsWorldBoss);
        // Prepare gives the board its start gold, so 65 here shows that the world boss's 1200 did
        // not stay behind.
        _battle.Main.Prepare();
        Assert.Equal(65, _battle.Main.Gold);
    }

    [Fact]
    public void Starting_pvp_with_a_deck_makes_its_board_the_main_board_with_that_deck()
    {
        Root.StartPvpWithDeck(_battle.Heroes);

        Assert.True(Root.IsPvpMode);
        Assert.Same(_battle.Main, Root.MainCharacter);
        Assert.Equal(_battle.Heroes.Select(hero => hero.detailId), _battle.Main.Deck!.HeroIds);
    }

    [Fact]
    public void Starting_the_world_boss_enters_its_loading_phase()
    {
        Root.StartWorldBoss();

        Assert.Equal(PhaseId.WorldBossLoading, GameBroker.CurrentPhaseId);
        Assert.Equal(1200, (int)Root.Economy.initGold);
        _battle.Host.RunUntil(() => GameBroker.CurrentPhaseId != PhaseId.WorldBossLoading, 600);
    }

    [Fact]
    public void Subscribers_hear_the_current_state_at_once_and_unsubscribed_ones_hear_nothing_more()
    {
        var observer = new CountingObserver();
        GameBroker.Subscribe(observer, BattleScopes.Gold);
        Assert.Equal(1, observer.calls);

        // One call naming two scopes reaches the Gold subscriber once. The count goes from 1,
        // heard on subscribing, to 2, and the notify after Unsubscribe leaves it there.
        GameBroker.Notify(BattleScopes.Gold, BattleScopes.Slot);
        GameBroker.Unsubscribe(observer);
        GameBroker.Notify(BattleScopes.Gold);

        Assert.Equal(2, observer.calls);
    }

    internal sealed class CountingObserver : IScopeObserver
    {
        public int calls;

        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
        {
            Assert.IsType<GameManager>(source);
            calls++;
        }
    }

    [Fact]
    public void A_root_that_goes_takes_its_rooms_battle_event_handlers_along()
    {
        var room = new FakeRoom();
        Root.UseRoom(room);
        Assert.True(room.Handles(RoomEventCodes.Code13));

        // The immediate destroy takes effect without a host step, so the handlers must already be
        // gone on the next line.
        World.DestroyImmediate(Root.SceneObject);

        Assert.False(room.Handles(RoomEventCodes.Code13));
        Assert.False(room.Handles(RoomEventCodes.Code6));
    }
}

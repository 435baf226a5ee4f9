/*
 * Checks on a headless host that holds no battle root that a subscription to the gold scope stays
 * silent until GameBroker.Notify is called, for observer objects and plain actions alike.
 */
using Engine;
using game.battle;
using game.battle.broker;

namespace Game.Tests.Battle;

public sealed class BrokerWithoutRootTests
{
    [Fact]
    public void Subscribing_while_no_battle_root_exists_notifies_nothing_at_once()
    {
        using var host = new HeadlessHost();
        var observer = new GameManagerTests.CountingObserver();

        GameBroker.Subscribe(observer, BattleScopes.Gold);

        Assert.Equal(0, observer.calls);
        GameBroker.Notify(BattleScopes.Gold);
        Assert.Equal(1, observer.calls);
    }

    [Fact]
    public void An_action_asked_to_run_now_waits_for_a_notification_while_no_battle_root_exists()
    {
        using var host = new HeadlessHost();
        var calls = 0;

        // callNow asks for a run at once, yet the count reaches 1 only through Notify.
        GameBroker.SubscribeAction(BattleScopes.Gold, _ => calls++, callNow: true);

        Assert.Equal(0, calls);
        GameBroker.Notify(BattleScopes.Gold);
        Assert.Equal(1, calls);
    }
}

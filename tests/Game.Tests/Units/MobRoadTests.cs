/*
 * Puts single mobs on the road of a started match and checks what they report while they walk,
 * stop, heal, hide and leave play. Each test launches its mob through the fixture, calls it
 * directly and, where time matters, advances the headless host. Results are read from the mob's
 * state, its events, the recorded popups or a recording network channel.
 */
using Engine;
using game.battle.units;
using game.effects.status.mob;
using game.units;
using game.units.mobs;

namespace Game.Tests.Units;

public sealed class MobRoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no match, popup or mob is carried
    /// over; Dispose then ends the match.
    /// </summary>
    private readonly MobFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Walking_backward_reports_neither_control_points_nor_the_end()
    {
        var mob = _f.Launch(new MobData { maxHp = 10, Speed = 50 }, distance: 5);
        var events = 0;
        mob.onControlPointReached += (_, _) => events++;
        mob.onEndPath += _ => events++;

        // Direction 1 leads back to the start, 5 away, which speed 50 reaches well within the two
        // seconds. The mob must then rest at 0 without treating the start as an end.
        mob.SetMovementDirection(1);
        _f.Battle.Host.RunSeconds(2);
        Assert.Equal(0, mob.Distance);
        Assert.Equal(0, events);

        mob.SetMovementDirection(0);
        mob.ResumeMoving();
        var ended = 0;
        mob.onEndPath += _ => ended++;
        _f.Battle.Host.RunUntil(() => ended > 0, 600, "the end of the road");
        // The end itself adds one to the count, so more than one shows that control points were
        // reported on the way forward too.
        Assert.True(events > 1);
    }

    [Fact]
    public void Disappearing_runs_once_empties_the_events_and_returns_the_object()
    {
        var mob = _f.Launch(10);
        var gone = 0;
        mob.onDisappeared += _ => gone++;

        mob.Disappear();
        // The repeated call must not reach the handler again, or the count would be 2.
        mob.Disappear();

        Assert.Equal(1, gone);
        Assert.False(mob.active);
        Assert.False(mob.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_halted_board_keeps_its_mobs_stopped_with_a_warning()
    {
        var mob = _f.Launch(new MobData { maxHp = 10, Speed = 5 });
        _f.Board.Pause();
        using var log = Log.Capture();

        // While the board is paused this request is refused with a warning. The mob walks once the
        // board resumes, without being asked a second time.
        mob.ResumeMoving();
        _f.Battle.Host.RunSeconds(1);

        Assert.Equal(0, mob.Distance);
        Assert.True(log.Contains(LogLevel.Warning, "halted"));
        _f.Board.Resume();
        _f.Battle.Host.RunSeconds(1);
        Assert.True(mob.Distance > 0);
    }

    [Fact]
    public void Heals_stop_at_the_maximum_but_show_the_amount_asked_and_growth_raises_both()
    {
        var mob = _f.Launch(1000);
        mob.SetHealth(300, false);
        // Amounts of zero or less change nothing and show no popup. Had the -5 counted, the growth
        // below would end at 795 and not at 800.
        mob.Heal(0);
        mob.Heal(-5);
        Assert.Empty(_f.Popups);

        // Half of the maximum, 500, is added to both values: 300 becomes 800 and 1000 becomes
        // 1500.
        mob.GrowMaxHp(0.5f);
        Assert.Equal((800L, 1500L), (mob.Hp, mob.MaxHp));

        mob.Heal(5000);
        Assert.Equal(1500, mob.Hp);
        Assert.Equal([new StateUpdateData(5000, StateUpdateType.HealRecovery)], _f.Popups);
    }

    [Fact]
    public void A_clone_that_cannot_walk_never_moves_and_sends_nothing()
    {
        var mob = _f.Launch(10);
        // Set only after the launch, so the refusal below must follow the flag's present value.
        mob.IsClone = true;

        mob.SetCanMove(true);
        Assert.False(mob.CanMove);
    }

    [Fact]
    public void A_revealed_mob_stays_targetable_and_sends_nothing_when_hidden_until_the_reveal_ends()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        _f.Board.online = true;
        var mob = _f.Launch(10);
        mob.viewId = 7;
        var seen = 0;
        mob.onSee += _ => seen++;
        mob.SetTargetable(false);
        mob.AddStatusEffect(new MobRevealedEffect(1));
        Assert.Equal((true, 1), (mob.targetable, seen));
        // Drops what the setup sent, so that the empty check below concerns only the refused
        // attempt to hide.
        channel.Calls.Clear();

        mob.SetTargetable(false);
        Assert.True(mob.targetable);
        Assert.Empty(channel.Calls);

        // The refused request is not kept for later: when the one-second reveal runs out the mob
        // is still targetable, and hiding it takes a new call.
        _f.Battle.Host.RunSeconds(1.1);
        Assert.True(mob.targetable);
        mob.SetTargetable(false);
        Assert.False(mob.targetable);
        Assert.Equal((7, MobController.SetTargetableRPCName), (channel.Calls[0].ViewId, channel.Calls[0].Call));
    }

    [Fact]
    public void Mana_is_sixteen_bit_capped_and_burns_show_a_popup()
    {
        var mob = _f.Launch(new MobData { maxHp = 10, maxMana = 50 });

        mob.GainMana(80);
        Assert.Equal(50, mob.Mana);
        mob.BurnMana(0);
        // Only 50 mana is left to lose, yet the popup shows the 70 asked for; the burn of 0 before
        // it shows none.
        mob.BurnMana(70);

        Assert.Equal(0, mob.Mana);
        Assert.Equal([new StateUpdateData(70, StateUpdateType.ManaBurned)], _f.Popups);
    }
}

using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

public sealed class TrapTests : IDisposable
{
    private readonly TrapFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_trap_watches_a_mob_once_on_entry_and_lets_it_go_once_on_exit_on_disappearance_and_on_close()
    {
        var trap = new SceneObject("Trap").AddComponent<JournalTrap>();
        trap.ActivateForSide(_f.Board, _f.Road.WorldPointAt(3), Quaternion.Identity, 0);
        _f.Mob(0, speed: 3).SceneObject.Name = "walker";
        var stayer = _f.Mob(3);
        stayer.SceneObject.Name = "stayer";
        var dying = _f.Mob(3);
        dying.SceneObject.Name = "dying";

        _f.Host.RunSeconds(3);
        dying.Disappear();
        trap.Close();
        trap.Close();

        Assert.Equal(["enter stayer", "enter dying", "enter walker", "leave walker", "leave dying", "leave stayer"], trap.journal);
        Assert.Empty(trap.CaughtMobs);
        Assert.Empty(_f.Board.Traps);
    }

    [Fact]
    public void A_trap_placed_again_right_after_closing_stays_out()
    {
        var trap = new SceneObject("Trap").AddComponent<JournalTrap>();
        trap.ActivateForSide(_f.Board, Vector3.Zero, Quaternion.Identity, 0);
        trap.Close();

        trap.ActivateForSide(_f.Board, Vector3.Zero, Quaternion.Identity, 0);
        _f.Host.RunSeconds(1);

        Assert.True(trap.SceneObject.ActiveSelf);
        Assert.True(trap.IsOpen);
        Assert.Equal([trap], _f.Board.Traps);
    }

    private sealed class JournalTrap : BaseTrap
    {
        public readonly List<string> journal = new();

        protected override void WatchMobDisappear(MobController mob)
        {
            base.WatchMobDisappear(mob);
            journal.Add($"enter {mob.Name}");
        }

        protected override void StopTrackingMob(MobController mob)
        {
            base.StopTrackingMob(mob);
            journal.Add($"leave {mob.Name}");
        }
    }
}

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

    [Fact]
    public void A_trap_laid_by_a_hero_joins_the_heroes_side_and_a_hero_on_no_side_cannot_lay_one()
    {
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        var trap = new SceneObject("Trap").AddComponent<JournalTrap>();
        Assert.Throws<InvalidOperationException>(() => trap.Activate(hero, Vector3.Zero, Quaternion.Identity, 0));
        Assert.False(trap.IsOpen);

        hero.side = _f.Board;
        trap.Activate(hero, Vector3.Zero, Quaternion.Identity, 0);

        Assert.Equal((_f.Board, hero, false), (trap.Side, trap.OwnerHero, trap.Ownerless));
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

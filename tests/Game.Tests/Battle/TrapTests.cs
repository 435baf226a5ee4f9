/*
 * Tests how traps catch, release and hit mobs, and whom they act for, on the started match of a
 * TrapFixture. A trap is first placed for a side, for a hero or dormant, and from then on the
 * board lists it until it closes. Catching happens while the host runs, whereas hits are dealt by
 * direct calls. Mobs stand at the trap's distance along the road unless a test needs one to walk
 * through. JournalTrap, at the end, writes down entries and exits so that their order can be
 * compared.
 */
using System.Numerics;
using Engine;
using game.battle.broker;
using game.effects.traps;
using game.units;
using game.units.heroes;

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
        // Starts at distance 0 and walks through the trap at 3, so it enters after the two mobs
        // already standing there and leaves on its own.
        _f.Mob(0, speed: 3).SceneObject.Name = "walker";
        var stayer = _f.Mob(3);
        stayer.SceneObject.Name = "stayer";
        var dying = _f.Mob(3);
        dying.SceneObject.Name = "dying";

        _f.Host.RunSeconds(3);
        dying.Disappear();
        trap.Close();
        // The second Close must add nothing to the journal: the stayer was already let go by the
        // first.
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
        // The second of running gives any work left over from the first Close time to show; it
        // must not hide or unlist the reopened trap.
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
        // The hero has no side yet, so the call must fail and leave the trap closed; the same trap
        // can still be activated once a side is set.
        Assert.Throws<InvalidOperationException>(() => trap.Activate(hero, Vector3.Zero, Quaternion.Identity, 0));
        Assert.False(trap.IsOpen);

        hero.side = _f.Board;
        trap.Activate(hero, Vector3.Zero, Quaternion.Identity, 0);

        Assert.Equal((_f.Board, hero, false), (trap.Side, trap.OwnerHero, trap.Ownerless));
        Assert.Equal([trap], _f.Board.Traps);
    }

    [Fact]
    public void A_trap_tells_its_heros_behaviour_and_hits_in_the_heros_name_until_the_hero_leaves_play_then_in_the_sides()
    {
        var reports = new List<int>();
        GameBroker.onHeroDealtDamage += (_, _, physic, _) => reports.Add(physic);
        var hero = _f.Hero();
        var created = new List<BaseTrap>();
        hero.Behaviour.onTrapCreated += created.Add;
        var mob = _f.Mob(3);
        var trap = _f.Trap<BaseTrap>();
        trap.damageInfo = TrapFixture.Hit(10);
        trap.Activate(hero, _f.At(3), Quaternion.Identity, 0);
        // A trap laid by the side has no hero, so it must not show up in the created list.
        _f.Trap<BaseTrap>().ActivateForSide(_f.Board, _f.At(3), Quaternion.Identity, 0);

        trap.HitMob(mob);
        // Leaving play cuts the trap's tie to its hero. The hit before it is reported as the
        // hero's, the one after it only counts for the side, and both take 10 health: 1000 - 20 =
        // 980.
        hero.Deactivate();
        trap.HitMob(mob);

        Assert.Equal([trap], created);
        Assert.Equal([10], reports);
        Assert.True(trap.Ownerless);
        Assert.Equal(980, mob.Hp);
        Assert.Equal(_f.Board, mob.LastHitSide);
    }

    [Fact]
    public void A_dormant_trap_catches_nothing_until_it_opens()
    {
        var trap = _f.Trap<JournalTrap>();
        _f.Mob(3).SceneObject.Name = "stayer";
        trap.PlaceDormant(_f.Hero(), _f.At(3), 0);
        _f.Host.RunSeconds(0.5);
        Assert.Empty(trap.journal);
        // A dormant trap is already listed by the board, so being listed does not mean being open.
        Assert.Equal([trap], _f.Board.Traps);

        trap.Open();
        _f.Host.Step();

        Assert.Equal(["enter stayer"], trap.journal);
    }

    [Fact]
    public void The_first_hit_of_each_mob_is_reported_once_per_opening_and_a_hit_that_kills_is_not_reported()
    {
        var trap = _f.Trap<BaseTrap>();
        trap.damageInfo = TrapFixture.Hit(10);
        var (first, second, frail) = (_f.Mob(3), _f.Mob(3), _f.Mob(3));
        // Its 10 health equals the hit, so the first hit kills it.
        frail.SetHealth(10, showBar: false);
        var unique = new List<MobController>();
        var hits = 0;
        trap.onDamageUniqueTarget += (_, mob) => unique.Add(mob);
        trap.onDamageTarget += (_, _) => hits++;
        trap.ActivateForSide(_f.Board, _f.At(3), Quaternion.Identity, 0);

        trap.HitAllMobs([first, first, second, frail]);
        trap.HitMob(first);
        trap.Close();
        // Reopening clears the memory of mobs already hit, so the first mob is reported as unique
        // a second time.
        trap.ActivateForSide(_f.Board, _f.At(3), Quaternion.Identity, 0);
        trap.HitMob(first);

        Assert.True(frail.dead);
        Assert.Equal([first, second, first], unique);
        // Six hits are dealt: four in the batch, one more before closing and one after reopening.
        // The killing hit on the frail mob is not reported, which leaves five.
        Assert.Equal(5, hits);
    }

    private sealed class JournalTrap : BaseTrap
    {
        public readonly List<string> journal = new();

        /// <summary>
        /// The journal hooks into the base class's own tracking calls and runs them first, so the
        /// trap behaves as usual. The name is read at the moment of the call, so a mob has to be
        /// renamed before the host runs.
        /// </summary>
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

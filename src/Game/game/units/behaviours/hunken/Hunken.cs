using System.Numerics;
using Engine;
using game.battle.board;
using game.effects;
using game.units.bosses;
using game.units.heroes;
using kolra;

namespace game.units.behaviours.hunken;

/// <summary>
/// Hunken has no active skill: each of his hits sticks a spear into the mob (a quarter spear for an addition shot),
/// the spears' damage stacks on the mob, and whenever a spear is placed every mob whose stack has reached its effective
/// magic hit points is executed by a magic hit of its stack. The stacks are the match's, shared by every Hunken of
/// both boards; a world boss takes no spears, and a mob waiting out a revive takes none and loses its stack. His hero
/// mob swaps places with the front mob of its road.
/// </summary>
public sealed class Hunken : BaseHeroBehaviour
{
    /// <summary>Share of a normal spear an addition shot adds.</summary>
    public const double kAdditionShotShare = 0.25;

    public SceneObject? spearTemplate;
    public SceneObject? killInstantVfxTemplate;

    /// <summary>Spear damage percentage of a normal hit.</summary>
    public int spearDamage = 5;

    public VFXLink? linkVxf;
    public SceneObject? muzzleVxf;

    /// <summary>The spear stacks by mob instance id.</summary>
    public static Dictionary<int, HunkenStackMark> stackMarks => Records.marks;

    /// <summary>The instance ids of the mobs waiting out a revive.</summary>
    public static List<int> revivingMobs => Records.reviving;

    private static StackRecords Records => World.Require().State<StackRecords>();

    /// <summary>A new match starts without stacks or reviving mobs.</summary>
    public static void ClearStackMarks()
    {
        Records.Clear();
    }

    public override void OnHitMob(MobController mob)
    {
        base.OnHitMob(mob);
        if (!IsWorldBoss(mob))
        {
            AddSpear(mob, Round(Data.ScaledDamage * (double)spearDamage));
        }
    }

    public override void OnAdditionShotHitMob(MobController mob)
    {
        base.OnAdditionShotHitMob(mob);
        if (!IsWorldBoss(mob))
        {
            AddSpear(mob, Round(Data.ScaledDamage * (double)spearDamage * kAdditionShotShare));
        }
    }

    public void AddSpear(MobController mob, int damage)
    {
        if (mob.dead)
        {
            return;
        }
        var records = Records;
        var key = mob.InstanceId;
        if (!records.marks.TryGetValue(key, out var mark))
        {
            mark = records.marks[key] = records.NewMark(mob);
            records.Watch(mob);
        }
        if (records.reviving.Contains(key))
        {
            return;
        }
        var direction = mob.Center.Position - Controller.Center.Position;
        var rotation = Transform.LookRotation(direction, Vector3.UnitY) ?? Quaternion.Identity;
        mark.AddSpear(spearTemplate, damage, rotation);
        // A spear landing while these are executed gathers and executes its own after them.
        var lethal = records.lethal;
        var first = lethal.Count;
        records.passes++;
        foreach (var other in records.marks.Values)
        {
            if (other.IsLethal)
            {
                lethal.Add(other);
            }
        }
        var end = lethal.Count;
        for (var i = first; i < end; i++)
        {
            Execute(lethal[i]);
        }
        lethal.RemoveRange(first, lethal.Count - first);
        records.EndPass();
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<HunkenMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<HunkenMob>();
        twin.linkVxTemplate = linkVxf;
        twin.muzzleVxfTemplate = muzzleVxf;
    }

    private void Execute(HunkenStackMark mark)
    {
        var mob = mark.Mob;
        if (PoolSystem.RequireObject(killInstantVfxTemplate) is { } vfx)
        {
            vfx.Transform.Position = mob.Transform.Position;
            vfx.Transform.LookAt(Transform.Position);
            vfx.GetComponent<VFXPlayback>()?.Play();
        }
        mob.TakeHeroDamage(Controller, Controller.CreateDamage(mark.Damage));
        mark.Clear();
    }

    private static bool IsWorldBoss(MobController mob) => mob is BossController { IsWorldBoss: true };

    private static int Round(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// The match's spear stacks, its reviving mobs and the mob event handlers that keep both. A stack whose mob left
    /// goes back to the spares once no spear's pass runs, as a running pass may still hold it among its lethal ones.
    /// </summary>
    private sealed class StackRecords
    {
        public readonly Dictionary<int, HunkenStackMark> marks = new(CharacterController.kUnitListRoom);
        public readonly List<int> reviving = new(CharacterController.kUnitListRoom);

        /// <summary>The stacks a spear made lethal, gathered before they are executed, kept for the next spear.</summary>
        public readonly List<HunkenStackMark> lethal = new(CharacterController.kUnitListRoom);

        /// <summary>The spear passes running, the outer one and those nested in its executions.</summary>
        public int passes;

        private readonly Stack<HunkenStackMark> _spares = new(CharacterController.kUnitListRoom);
        private readonly List<HunkenStackMark> _left = new(CharacterController.kUnitListRoom);

        private readonly Action<MobController> _gone;
        private readonly Action<MobController> _willRevive;
        private readonly Action<MobController> _revived;

        /// <summary>The mob event handlers are made with the records rather than at the first mob they follow.</summary>
        public StackRecords()
        {
            _gone = Gone;
            _willRevive = WillRevive;
            _revived = Revived;
        }

        /// <summary>Follows the mob's leaving, revive start and revive end, once however often it is asked.</summary>
        public void Watch(MobController mob)
        {
            var gone = _gone;
            var willRevive = _willRevive;
            var revived = _revived;
            mob.onDisappeared -= gone;
            mob.onWillRevive -= willRevive;
            mob.onRevived -= revived;
            mob.onDisappeared += gone;
            mob.onWillRevive += willRevive;
            mob.onRevived += revived;
        }

        /// <summary>A spare stack restarted on the mob, or else a new one.</summary>
        public HunkenStackMark NewMark(MobController mob)
        {
            if (!_spares.TryPop(out var mark))
            {
                return new HunkenStackMark(mob);
            }
            mark.Restart(mob);
            return mark;
        }

        /// <summary>The pass ends; once the outer one has, the stacks left meanwhile become spares.</summary>
        public void EndPass()
        {
            if (--passes > 0)
            {
                return;
            }
            foreach (var mark in _left)
            {
                _spares.Push(mark);
            }
            _left.Clear();
        }

        /// <summary>Every stack goes, and no mob is reviving.</summary>
        public void Clear()
        {
            foreach (var mark in marks.Values)
            {
                Leave(mark);
            }
            marks.Clear();
            reviving.Clear();
        }

        private void Gone(MobController mob)
        {
            if (marks.Remove(mob.InstanceId, out var mark))
            {
                Leave(mark);
            }
            reviving.Remove(mob.InstanceId);
        }

        private void Leave(HunkenStackMark mark)
        {
            mark.Clear();
            if (passes > 0)
            {
                _left.Add(mark);
            }
            else
            {
                _spares.Push(mark);
            }
        }

        private void WillRevive(MobController mob)
        {
            Gone(mob);
            reviving.Add(mob.InstanceId);
        }

        private void Revived(MobController mob) => reviving.Remove(mob.InstanceId);
    }
}

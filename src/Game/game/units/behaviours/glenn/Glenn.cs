using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.traps;
using game.units.heroes;
using kolra;

namespace game.units.behaviours.glenn;

/// <summary>
/// Glenn raises a ring of orbs round himself at every skill start; the cast sends them one after the other, 0.05 s
/// apart, at the first target, each with an equal share of the skill damage and its own critical roll, and the skill
/// ends after the rest of the clip. Orbs that never left vanish when the skill ends without its cast or Glenn is
/// switched off. His hero mob raises a shield wall at its right.
/// </summary>
public sealed class Glenn : BaseHeroBehaviour
{
    /// <summary>Seconds between two orbs.</summary>
    public const float kOrbInterval = 0.05f;

    /// <summary>Radius of the ring of orbs.</summary>
    public const float kRingRadius = 0.5f;

    public GlennSkill? bullet;

    /// <summary>Orbs per skill.</summary>
    public int attackTimesSkill = 5;

    /// <summary>Skill damage percentage, shared by all orbs.</summary>
    public float baseDamage = 100;

    public CountdownSkill? bulletShield;

    /// <summary>Seconds the hero mob's wall stands.</summary>
    public float protectDuration = 3;

    /// <summary>The orbs of the current skill that have not left yet, the next to leave last.</summary>
    [NonSerialized] public readonly List<GlennSkill> orbs = new(CharacterController.kUnitListRoom);

    private bool _cast;
    private LateExecutionHandle? _orbRoutine;

    // The target and damage of the orbs still waiting to leave, for the kept handler that sends the next one.
    private MobController? _orbTarget;
    private int _perOrb;
    private readonly Action _fireWaiting;
    private readonly Action _endSkill;

    /// <summary>The handlers sending the next orb and ending the skill are made with the behaviour rather than at its first cast.</summary>
    public Glenn()
    {
        _fireWaiting = FireWaiting;
        _endSkill = EndSkill;
    }

    public override void OnSkillStart()
    {
        var position = Transform.Position;
        var height = Controller.GunPoint.Position.Y;
        DespawnWaitingOrbs();
        _cast = false;
        for (var n = attackTimesSkill - 1; n >= 0; n--)
        {
            if (SkillVisual.Take(bullet) is not { } orb)
            {
                continue;
            }
            orb.Transform.LocalScale = Vector3.Zero;
            Tweens.RecycledFloat(0, 1, 0.4f, orb.ScaleTo).SetEase(Ease.OutBounce);
            orbs.Add(orb);
            var angle = 6.28f / attackTimesSkill * n;
            orb.Transform.LocalRotation = Quaternion.Identity;
            orb.isOpen = true;
            orb.Transform.Position = new Vector3(position.X + MathF.Cos(angle) * kRingRadius, height, position.Z + MathF.Sin(angle) * kRingRadius);
            orb.StartFlight();
        }
        base.OnSkillStart();
    }

    public override bool CastSkill()
    {
        var perOrb = attackTimesSkill == 0 ? 0 : (int)(Data.ScaledDamage * baseDamage) / attackTimesSkill;
        _cast = true;
        FireNext(SkillTargetMobs[0], perOrb);
        Controller.Executor.RunAfterDelay(Controller.Skins?.RemainingAnimTime ?? 0, _endSkill);
        return false;
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        if (!_cast)
        {
            DespawnWaitingOrbs();
        }
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<GlennMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<GlennMob>();
        twin.bulletShield = bulletShield;
        twin.protectDuration = protectDuration;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DespawnWaitingOrbs();
    }

    /// <summary>Sends the last waiting orb at the target and, while orbs wait, the next one 0.05 s later.</summary>
    private void FireNext(MobController target, int perOrb)
    {
        if (orbs.Count == 0)
        {
            return;
        }
        var orb = orbs[^1];
        orbs.RemoveAt(orbs.Count - 1);
        orb.Launch(Controller, target, orb.Transform.Position, Controller.CreateAttackDamage(perOrb, true));
        orb.isOpen = false;
        if (orbs.Count > 0)
        {
            _orbTarget = target;
            _perOrb = perOrb;
            _orbRoutine = Controller.Executor.RunAfterDelay(kOrbInterval, _fireWaiting);
        }
    }

    private void FireWaiting() => FireNext(_orbTarget!, _perOrb);

    private void EndSkill() => Controller.EndSkill();

    private void DespawnWaitingOrbs()
    {
        if (_orbRoutine is not null)
        {
            Controller.Executor.Stop(_orbRoutine);
            _orbRoutine = null;
        }
        foreach (var orb in orbs)
        {
            orb.Despawn(0);
            orb.Deactivate();
        }
        orbs.Clear();
    }
}

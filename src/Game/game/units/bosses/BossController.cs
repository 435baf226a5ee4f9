using Engine;
using game.battle;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.bosses;

/// <summary>
/// A round boss on a road: a <see cref="MobController"/> that counts as a boss, costs its side 2 hearts at the road's
/// end, refuses stuns, knock-ups, roots, swallows, hexes and charms, and hands its life (activation, pause, hits,
/// death, road end, despawn, network arrival) to its <see cref="BossBehaviour"/>. A world boss takes hits even at 0 hit
/// points.
/// </summary>
public sealed class BossController : MobController
{
    public const string kSkillParamName = "skill";
    public const string kSkillParam2Name = "skill2";
    public const string kMoveParamName = "move";
    public const string kMoveStateName = "move";

    /// <summary>The animator's bool of the skill pose.</summary>
    public static readonly int SkillParam = Animator.StringToHash(kSkillParamName);

    /// <summary>The animator's bool of a second skill pose (the dash).</summary>
    public static readonly int SkillParam2 = Animator.StringToHash(kSkillParam2Name);

    /// <summary>The animator's bool set when the boss starts walking.</summary>
    public static readonly int MoveParam = Animator.StringToHash(kMoveParamName);

    /// <summary>The status effect kinds a boss refuses.</summary>
    public static readonly IReadOnlySet<StatusEffectType> ImmuneEffectKinds = new HashSet<StatusEffectType>
    {
        StatusEffectType.Stun, StatusEffectType.Airborne, StatusEffectType.Rooted,
        StatusEffectType.Swallow, StatusEffectType.Hex, StatusEffectType.Charmed,
    };

    private BossBehaviour? _behaviour;
    private Animator? _animator;
    private bool _animatorLooked;
    private List<Renderer>? _renderers;

    public override bool IsBoss => true;

    public override int HeartDamage => 2;

    /// <summary>The boss walks in the world-boss mode.</summary>
    public bool IsWorldBoss => GameManager.Current?.IsWorldBoss == true;

    /// <summary>The boss behaviour on the boss or below it, found once.</summary>
    public BossBehaviour? Behaviour => _behaviour ??= GetComponentInChildren<BossBehaviour>(includeInactive: true);

    /// <summary>The first animator below the boss, found once; none for a boss without one.</summary>
    public Animator? Animator
    {
        get
        {
            if (!_animatorLooked)
            {
                _animatorLooked = true;
                _animator = GetComponentInChildren<Animator>(includeInactive: true);
            }
            return _animator;
        }
    }

    private List<Renderer> Renderers => _renderers ??= SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);

    /// <summary>The level of the boss's spawn record.</summary>
    public int Level { get; private set; }

    /// <summary>The boss's mob record and its level, which its behaviour takes too.</summary>
    public void SetData(BossData bossData)
    {
        SetData(bossData.mob);
        Level = bossData.level;
        if (Behaviour is { } behaviour)
        {
            behaviour.Level = bossData.level;
        }
    }

    /// <summary>Sets an animator bool by hash when the boss has an animator.</summary>
    public void SetAnimatorBool(int hash, bool value) => Animator?.SetBool(hash, value);

    public override void Activate()
    {
        base.Activate();
        ResetPose();
        SetRenderersEnabled(true);
        Behaviour?.ApplyTenacity();
    }

    public override void Disappear()
    {
        if (!active)
        {
            return;
        }
        MovementType = MovementType.Walk;
        base.Disappear();
        SetRenderersEnabled(false);
        Behaviour?.OnDespawn();
    }

    public override void Die()
    {
        Behaviour?.OnDead();
        base.Die();
    }

    public override void HitByBullet(BaseBullet bullet)
    {
        base.HitByBullet(bullet);
        Behaviour?.OnBulletHit(bullet);
    }

    public override bool CanTakeHit() => IsWorldBoss || base.CanTakeHit();

    public override bool AcceptsStatusEffect(MobStatusEffect effect) => !ImmuneEffectKinds.Contains(effect.Type);

    /// <summary>The boss leaves its side without a kill.</summary>
    public void RemoveFromSide()
    {
        if (side is { } board)
        {
            board.MobDisappeared(this);
        }
        else
        {
            Disappear();
        }
    }

    /// <summary>The boss was set up from a received spawn package.</summary>
    public void NotifyNetworkSpawned() => Behaviour?.OnNetworkSpawned();

    protected override void ReachEnd()
    {
        Behaviour?.OnEndPath();
        base.ReachEnd();
    }

    protected override void OnPaused()
    {
        base.OnPaused();
        Behaviour?.OnPause();
        PauseSilenceTimers();
    }

    protected override void OnResumed()
    {
        base.OnResumed();
        Behaviour?.OnResume();
        ResumeSilenceTimers();
    }

    protected override void HandleControlPoint() => Behaviour?.OnControlPointReached();

    protected override void OnDamaged(float finalDamage) => Behaviour?.OnDamaged(finalDamage);

    /// <summary>The animator leaves any skill pose of an earlier life and walks.</summary>
    private void ResetPose()
    {
        if (Animator is not { } animator)
        {
            return;
        }
        animator.SetBool(SkillParam, false);
        animator.SetBool(SkillParam2, false);
        animator.SetBool(MoveParam, true);
        if (animator.controller?.FindState(kMoveStateName) is not null)
        {
            animator.Play(kMoveStateName);
        }
    }

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var renderer in Renderers)
        {
            renderer.Enabled = enabled;
        }
    }
}

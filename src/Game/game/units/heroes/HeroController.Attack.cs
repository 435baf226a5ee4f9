using System.Numerics;
using Engine;
using game.effects;
using game.network.client;
using kolra.userdata.heroes;

namespace game.units.heroes;

/// <summary>
/// The per-frame simulation of a hero: mana regeneration, attack start, the clip's hit event, target choice and facing.
/// Online, each attack start is replayed on the other peer, whose copy plays the clip and fires at its hit event.
/// </summary>
public sealed partial class HeroController
{
    public const string PlayAttackAnimRPCName = nameof(PlayAttackAnim);

    [NonSerialized] private Clock? _clock;

    /// <summary>
    /// The owner started an attack on the mob of the view id (below 0: none): the copy takes that mob of its attacked
    /// side as its target, plays the attack clip of the sent index at the speed and fires at the clip's hit event;
    /// nothing when the mob is not on this peer.
    /// </summary>
    [RemoteCall]
    public void PlayAttackAnim(int viewID, float attackAnimSpeed, int animIndex)
    {
        if (viewID >= 0)
        {
            SetTarget(AttackedSide?.FindMobByViewId(viewID));
            if (target is null)
            {
                return;
            }
        }
        Skins?.SetAnimationSpeed(animIndex, attackAnimSpeed);
        Skins?.PlayAnimation(animIndex, attackAnimSpeed * 0.1f);
        _hitEventTime = Time.Now + attackClip.hitTime / attackAnimSpeed;
    }

    /// <summary>
    /// Chooses anew unless the attacked side has no mobs or a Strongest hero's target is still targetable (and, while
    /// confused, still among the attacked side's mobs).
    /// </summary>
    public void FindTarget()
    {
        var attacked = AttackedSide;
        if (attacked is null || attacked.Mobs.Count == 0)
        {
            return;
        }
        if (target is not null && target.targetable && data.targetType == HeroTargetType.Strongest
            && (!isConfused || attacked.Mobs.Contains(target)))
        {
            return;
        }
        SetTarget(attacked.FindTarget(data.targetType));
    }

    private readonly Action<MobController> _onTargetDisappeared;

    public void SetTarget(MobController? mob)
    {
        if (mob == target)
        {
            return;
        }
        if (target is not null)
        {
            target.onDisappeared -= _onTargetDisappeared;
        }
        target = mob;
        if (mob is not null)
        {
            mob.onDisappeared += _onTargetDisappeared;
        }
    }

    /// <summary>The attack clip's hit frame: the strategy fires at the target, or is cleared when the target is gone.</summary>
    public void OnAttackEvent()
    {
        if (data.targetType == HeroTargetType.None)
        {
            Behaviour.OnUntargetedAttack();
        }
        else
        {
            FireAtTarget();
        }
        if (isCrossIdle)
        {
            ReturnToIdle();
            return;
        }
        Executor.Stop(_idleCall);
        _idleCall = Executor.RunAfterDelay(Skins?.RemainingAnimTime ?? 0, _idleUnlessCasting);
    }

    private void IdleUnlessCasting()
    {
        if (!isCastingSkill)
        {
            ReturnToIdle();
        }
    }

    /// <summary>
    /// Back to the idle clip, blended over the attack clip's remaining time: after the behaviour's idle delay divided by
    /// the attack speed when it has one, else at once.
    /// </summary>
    public void ReturnToIdle()
    {
        var delay = Behaviour.IdleReturnDelay;
        if (delay <= 0)
        {
            BlendToIdle();
            return;
        }
        Executor.RunAfterDelay(delay / data.AttackSpeed, _blendToIdle);
    }

    /// <summary>Blends to the idle clip over 0.1 s unless it already plays.</summary>
    public void PlayIdle()
    {
        if (Skins is { } skins && skins.CurrentIndex != 0)
        {
            skins.PlayAnimation(0, 0.1f);
        }
    }

    private void BlendToIdle()
    {
        if (Skins is { } skins)
        {
            skins.PlayAnimation(0, skins.RemainingAnimTime);
        }
    }

    /// <summary>The strategy fires at the target, or is cleared when no active target is left.</summary>
    private void FireAtTarget()
    {
        if (target is null || !target.SceneObject.ActiveInHierarchy)
        {
            FindTarget();
        }
        if (target is null || !target.SceneObject.ActiveInHierarchy)
        {
            _attackStrategy?.Clear();
            return;
        }
        if (canAttack && _attackStrategy is not null)
        {
            var damage = CreateAttackDamage((int)Math.Round(data.AttackDamage, MidpointRounding.ToEven), canCrit: true);
            LastBullet = _attackStrategy.Fire(damage, GunPoint.Position, target);
            Behaviour.OnAttackBullet(LastBullet);
            FireBuffEvent(BuffEventType.OnAttack);
        }
    }

    protected override void Update()
    {
        if (!IsActive)
        {
            return;
        }
        var now = (float)WorldClock.Now;
        if (now >= _skillEventTime)
        {
            OnSkillEvent();
        }
        if (SimulatesHere && !isCastingSkill)
        {
            Simulate(now);
        }
        else if (!isLocal && now >= _hitEventTime)
        {
            _hitEventTime = float.PositiveInfinity;
            OnAttackEvent();
        }
        Face();
    }

    /// <summary>The clock of the hero's world (what <see cref="Time"/> reads), kept once read: the hero reads it every frame.</summary>
    private Clock WorldClock => _clock ??= World.Require().Clock;

    /// <summary>The owning peer simulates the hero: offline the only one, online the peer of the hero's own board.</summary>
    private bool SimulatesHere => isLocal || side is not { online: true };

    private void Simulate(float now)
    {
        if (now >= _hitEventTime)
        {
            _hitEventTime = float.PositiveInfinity;
            OnAttackEvent();
        }
        if (usesMana && !IsPaused && !manaRegenPaused && data.mana < data.MaxMana && !isHeld && now >= nextManaTick)
        {
            AddMana(data.ManaRegen * kManaTick);
            nextManaTick += kManaTick;
        }
        if (usesMana && CanAct && !isHeld && data.MaxMana > 0 && data.mana >= data.MaxMana && canCastSkill && now >= NextSkillTime && TryStartSkill())
        {
            return;
        }
        if (now > NextAttackTime && !isHeld && CanAct && canAttack && data.targetType != HeroTargetType.None)
        {
            FindTarget();
            if (target is not null)
            {
                var clip = Behaviour.AttackAnimIndex;
                Skins?.PlayAnimation(clip, 0.05f);
                _hitEventTime = now + attackClip.hitTime / attackAnimSpeed;
                if (Authority.IsOnline(side))
                {
                    Authority.SendAsIs(viewId, PlayAttackAnimRPCName, target.viewId, attackAnimSpeed, clip);
                }
                DelayNextAttack(1);
            }
        }
    }

    /// <summary>Towards the aiming point while aiming, else the first skill hero other than itself, else the target mob.</summary>
    private void Face()
    {
        if (followDrag)
        {
            Transform.Position = dragPosition;
            return;
        }
        Vector3? point = isAiming ? aimingPosition
            : SkillTargetHeroes.Count > 0 && SkillTargetHeroes[0] != this ? SkillTargetHeroes[0].Transform.Position
            : target?.Transform.Position;
        if (point is null)
        {
            return;
        }
        var direction = point.Value - Transform.Position;
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-8f)
        {
            return;
        }
        Transform.Rotation = HeroFacing.HalfwayTowards(Transform.Rotation, direction);
    }

    private void OnTargetDisappeared(MobController mob)
    {
        SetTarget(null);
        _attackStrategy?.Clear();
    }
}

using System.Numerics;
using Engine;

/// <summary>
/// The per-frame simulation of a hero: mana regeneration, attack start, the clip's hit event, target choice and facing.
/// Online, each attack start is replayed on the other peer, whose copy plays the clip and fires at its hit event.
/// </summary>
public sealed partial class HeroController
{
    public const string PlayAttackAnimRPCName = nameof(PlayAttackAnim);

    /// <summary>
    /// The owner started an attack on the mob of the view id (below 0: none): the copy takes that mob of its attacked
    /// side as its target, plays the attack clip at the speed and fires at the clip's hit event; nothing when the mob is
    /// not on this peer.
    /// </summary>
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
        Skins?.PlayAnimation(Behaviour.AttackAnimIndex, attackAnimSpeed * 0.1f);
        _hitEventTime = Time.Now + attackClip.hitTime / attackAnimSpeed;
    }

    /// <summary>Chooses anew unless a Strongest hero's target is still targetable or the side has no mobs.</summary>
    public void FindTarget()
    {
        var attacked = AttackedSide;
        if (attacked is null || attacked.Mobs.Count == 0)
        {
            return;
        }
        if (target is not null && target.targetable && data.targetType == HeroTargetType.Strongest)
        {
            return;
        }
        SetTarget(attacked.FindTarget(data.targetType));
    }

    public void SetTarget(MobController? mob)
    {
        if (mob == target)
        {
            return;
        }
        if (target is not null)
        {
            target.onDisappeared -= OnTargetDisappeared;
        }
        target = mob;
        if (mob is not null)
        {
            mob.onDisappeared += OnTargetDisappeared;
        }
    }

    /// <summary>The attack clip's hit frame: the strategy fires at the target, or is cleared when the target is gone.</summary>
    public void OnAttackEvent()
    {
        if (data.targetType == HeroTargetType.None)
        {
            Behaviour.OnUntargetedAttack();
            return;
        }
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
        if (Time.Now >= _skillEventTime)
        {
            OnSkillEvent();
        }
        if (isLocal && !isCastingSkill)
        {
            Simulate(Time.Now);
        }
        else if (!isLocal && Time.Now >= _hitEventTime)
        {
            _hitEventTime = float.PositiveInfinity;
            OnAttackEvent();
        }
        Face();
    }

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
                Skins?.PlayAnimation(Behaviour.AttackAnimIndex, 0.05f);
                _hitEventTime = now + attackClip.hitTime / attackAnimSpeed;
                if (Authority.IsOnline(side))
                {
                    Authority.SendAsIs(viewId, PlayAttackAnimRPCName, target.viewId, attackAnimSpeed, Behaviour.AttackAnimIndex);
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
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-direction.X, -direction.Z));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, 0.5f);
    }

    private void OnTargetDisappeared(MobController mob)
    {
        SetTarget(null);
        _attackStrategy?.Clear();
    }
}

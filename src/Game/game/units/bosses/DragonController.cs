using System.Numerics;
using Engine;
using game.battle.board;
using game.effects;
using game.network.client;
using game.units.heroes;
using game.units.mobs;

namespace game.units.bosses;

/// <summary>
/// The flying boss that lands to breathe on heroes: each target of its cast loses a star, and a 1-star target leaves
/// the board. It walks on 1 s after the hit frame and flies again when its landing animation state says so. The slots
/// of a cast not yet hit are kept per boss, so a re-created boss still hits them.
/// </summary>
public sealed class DragonController : BossBehaviour
{
    public const string DownStarRPCName = nameof(DownStarRPC);
    public const string CallRestoreDownStarRPCName = nameof(CallRestoreDownStarRPC);
    public const float kResumeSeconds = 1;

    public Collider? placeBox;
    public Collider? flyBox;
    public Transform? modelTrans;
    public SceneObject? vfxSkill;

    private readonly List<HeroController> _targets = new();

    // The targets as the strike began, walked while a lost star may change the board.
    [NonSerialized] private readonly List<HeroController> _striking = new(CharacterController.kUnitListRoom);

    public IReadOnlyList<HeroController> Targets => _targets;

    /// <summary>Fly: flying movement and the flying collider; otherwise walking and the placed collider.</summary>
    public void SetFlying(bool flying)
    {
        Controller.MovementType = flying ? MovementType.Fly : MovementType.Walk;
        if (flyBox is not null)
        {
            flyBox.Enabled = flying;
        }
        if (placeBox is not null)
        {
            placeBox.Enabled = !flying;
        }
    }

    public override void ApplyTenacity()
    {
        Controller.MovementType = MovementType.Fly;
        base.ApplyTenacity();
        SetFlying(true);
        vfxSkill?.SetActive(false);
        _targets.Clear();
    }

    public override bool CastSkill()
    {
        if (Side is not { Heroes.Count: > 0 })
        {
            return true;
        }
        Controller.SetAnimatorBool(BossController.SkillParam, true);
        Controller.StopMoving();
        SetFlying(false);
        PickTargetHeroes(_targets);
        var slots = Tables.NewDownStars(BossKey);
        foreach (var hero in _targets)
        {
            slots.Add(hero.slot?.id ?? -1);
        }
        return true;
    }

    public override void OnAttackEvent()
    {
        if (vfxSkill is { ActiveSelf: false } vfx)
        {
            vfx.SetActive(true);
        }
        if (DecidesBoard)
        {
            if (_targets.Count == 0)
            {
                PickTargetHeroes(_targets);
            }
            _striking.Clear();
            _striking.AddRange(_targets);
            foreach (var hero in _striking)
            {
                if (!hero.IsActive || hero.side != Side)
                {
                    continue;
                }
                if (Online)
                {
                    BattleAuthority.Current.Send(Controller.viewId, DownStarRPCName, hero.slot?.id ?? -1);
                }
                DownStar(hero);
            }
            _striking.Clear();
            _targets.Clear();
            Tables.ForgetDownStars(BossKey);
        }
        Controller.SetAnimatorBool(BossController.SkillParam, false);
        ResumeMovingAfter(kResumeSeconds);
    }

    /// <summary>The hero loses a star, or at 1 star leaves the board.</summary>
    public void DownStar(HeroController hero)
    {
        if (Side is not { } side)
        {
            return;
        }
        if (hero.Grade > 1)
        {
            hero.LowerStar();
            VFXManager.PlayAt(VfxType.HeroDownLevel, hero.Transform.Position, Quaternion.Identity);
            return;
        }
        VFXManager.PlayAt(VfxType.HeroRemove, hero.Transform.Position, Quaternion.Identity);
        side.RetireHero(hero);
    }

    /// <summary>The owner lowered the star of the hero in the slot.</summary>
    [RemoteCall]
    public void DownStarRPC(int slot, bool localOnly)
    {
        if (HeroInSlot(slot) is { } hero)
        {
            DownStar(hero);
        }
    }

    /// <summary>A kept target of a re-created boss: the board's own peer lowers its star, any other shows the effect.</summary>
    [RemoteCall]
    public void CallRestoreDownStarRPC(int slot, bool localOnly)
    {
        if (HeroInSlot(slot) is not { } hero)
        {
            return;
        }
        if (Side?.isMC == true)
        {
            DownStar(hero);
            return;
        }
        VFXManager.PlayAt(hero.Grade < 2 ? VfxType.HeroRemove : VfxType.HeroDownLevel, hero.Transform.Position, Quaternion.Identity);
    }

    public override void OnLanded()
    {
        base.OnLanded();
        SetFlying(true);
    }

    public override void OnNetworkSpawned()
    {
        base.OnNetworkSpawned();
        if (Tables.DownStars.Remove(BossKey, out var slots))
        {
            foreach (var slot in slots)
            {
                BattleAuthority.Current.SendToAll(Controller.viewId, CallRestoreDownStarRPCName, slot);
            }
            Tables.GiveBackDownStars(slots);
        }
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        if (!Disconnecting)
        {
            Tables.ForgetDownStars(BossKey);
        }
    }

    public override void OnDead()
    {
        base.OnDead();
        Tables.ForgetDownStars(BossKey);
    }

    public override void OnEndPath()
    {
        base.OnEndPath();
        Tables.ForgetDownStars(BossKey);
    }
}

using System.Numerics;
using Engine;
using game.battle.board;
using game.network.client;
using game.units.heroes;

namespace game.units.bosses;

/// <summary>
/// The boss that marks heroes for death: at its skill's hit frame it turns to its first target and gives each target a
/// <see cref="timeDeathComming"/>-second countdown, after which the hero leaves the board. Merging a marked hero, or the
/// reaper's death or arrival at the road's end, cancels the countdowns.
/// </summary>
public sealed class GrimReaperController : BossBehaviour
{
    public const string DeathCommingRPCName = nameof(DeathCommingRPC);
    public const float kResumeSeconds = 0.5f;

    public float timeDeathComming = 2;
    public Transform? modelTrans;
    public SceneObject? skillVFX;

    private readonly Dictionary<int, DeathMark> _marks = new();
    [NonSerialized] private readonly List<HeroController> _picked = new(CharacterController.kUnitListRoom);
    private readonly Action _endCast;

    /// <summary>The handler is made with the boss rather than at its first use.</summary>
    public GrimReaperController() => _endCast = EndCast;

    /// <summary>The marks by hero instance id.</summary>
    public IReadOnlyDictionary<int, DeathMark> Marks => _marks;

    public override void ApplyTenacity()
    {
        base.ApplyTenacity();
        WatchMerges();
    }

    public override bool CastSkill()
    {
        if (Side is not { Heroes.Count: > 0 })
        {
            return true;
        }
        Controller.SetAnimatorBool(BossController.SkillParam, true);
        Controller.StopMoving();
        skillVFX?.SetActive(true);
        return true;
    }

    public override void OnAttackEvent()
    {
        var networked = Online;
        if (DecidesBoard)
        {
            var targets = PickTargetHeroes(_picked);
            if (targets.Count > 0 && modelTrans is not null)
            {
                var direction = targets[0].Transform.Position - Controller.Transform.Position;
                if (direction.LengthSquared() > 0)
                {
                    modelTrans.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-direction.X, -direction.Z), 0, 0);
                }
            }
            foreach (var hero in targets)
            {
                if (!hero.IsActive)
                {
                    continue;
                }
                Mark(hero, networked);
                if (networked)
                {
                    BattleAuthority.Current.Send(Controller.viewId, DeathCommingRPCName, hero.slot?.id ?? -1);
                }
            }
        }
        Controller.SetAnimatorBool(BossController.SkillParam, false);
        Timer.RunAfterRealtimeDelay(kResumeSeconds, _endCast);
    }

    /// <summary>The model faces ahead again and the boss walks on, if it is still active.</summary>
    private void EndCast()
    {
        if (modelTrans is not null)
        {
            modelTrans.LocalRotation = Quaternion.Identity;
        }
        if (Controller.active)
        {
            Controller.ResumeMoving();
        }
    }

    /// <summary>The owner marked the hero in the slot.</summary>
    [RemoteCall]
    public void DeathCommingRPC(int slot, bool localOnly)
    {
        if (HeroInSlot(slot) is { } hero)
        {
            Mark(hero, networked: true);
        }
    }

    /// <summary>A countdown on the hero; a hero still counting down keeps its running mark.</summary>
    public void Mark(HeroController hero, bool networked)
    {
        if (Side is not { } side)
        {
            return;
        }
        var key = hero.SceneObject.InstanceId;
        if (_marks.TryGetValue(key, out var running) && running.IsCounting)
        {
            return;
        }
        var mark = new DeathMark(side, hero, networked, timeDeathComming);
        mark.onRemoved = () => _marks.Remove(key);
        _marks[key] = mark;
    }

    public override void OnDead()
    {
        base.OnDead();
        CancelAllMarks();
    }

    public override void OnEndPath()
    {
        base.OnEndPath();
        CancelAllMarks();
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        StopWatchingMerges();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _marks.Clear();
        if (modelTrans is not null)
        {
            modelTrans.LocalRotation = Quaternion.Identity;
        }
        skillVFX?.SetActive(false);
    }

    private void CancelAllMarks()
    {
        foreach (var mark in _marks.Values.ToList())
        {
            mark.Cancel();
        }
        _marks.Clear();
    }

    protected override void OnHeroesMerged(CharacterController side, HeroController first, HeroController second, bool changed)
    {
        foreach (var hero in new[] { first, second })
        {
            if (_marks.Remove(hero.SceneObject.InstanceId, out var mark))
            {
                mark.Cancel();
            }
        }
    }
}

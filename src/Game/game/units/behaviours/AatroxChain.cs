using System.Numerics;
using Engine;
using game.effects.status;
using game.effects.traps;

namespace game.units.behaviours;

/// <summary>
/// A road chain that pulls its mob back to where it was caught instead of holding it at the limit: the mob stops and
/// slides back at 4 road units a second, then walks on. An immune or invulnerable mob breaks the chain instead.
/// </summary>
public sealed class AatroxChain : RootedMobChain
{
    public const float kSecondsPerUnit = 0.25f;

    /// <summary>Raised when the pull-back has ended.</summary>
    public Action onTargetPulled = static () => { };

    private Tween? _pull;

    // The mob being pulled back, and the handlers of the pull and of the chain's end, made with the chain.
    [NonSerialized] private MobController? _pulled;
    [NonSerialized] private readonly Action<float> _slidePulled;
    [NonSerialized] private readonly Action _finishPull;
    [NonSerialized] private AatroxChainSkill? _owner;
    [NonSerialized] private readonly Action _leaveOwner;

    public AatroxChain()
    {
        _slidePulled = SlidePulled;
        _finishPull = FinishPull;
        _leaveOwner = () => _owner!.RemoveChain(this);
    }

    /// <summary>The mob's road position when the chain was attached.</summary>
    public float AnchorPosition { get; private set; }

    public bool IsPulling => _pull is { IsActive: true };

    public override void Attach(Vector3 anchor, MobController mob, float length)
    {
        base.Attach(anchor, mob, length);
        AnchorPosition = mob.PathPosition;
        onTargetPulled = static () => { };
    }

    /// <summary>Both the pull's end and a break take the chain off <paramref name="owner"/>'s chains.</summary>
    public void EndWith(AatroxChainSkill owner)
    {
        _owner = owner;
        onTargetPulled = onChainBreaked = _leaveOwner;
    }

    public override void HoldAtLimit() => PullBack();

    public void PullBack()
    {
        if (IsPulling || Mob is not { active: true } mob)
        {
            return;
        }
        if (mob.HasEffect(StatusEffectType.Immuneable) || mob.HasEffect(StatusEffectType.Invulnerable) || mob.HasEffect(StatusEffectType.ImmuneHardCC))
        {
            SceneObject.SetActive(false);
            onChainBreaked();
            return;
        }
        mob.StopMoving();
        _pulled = mob;
        _pull = Tweens.RecycledFloat(mob.PathPosition, AnchorPosition, Math.Abs(AnchorPosition - mob.PathPosition) * kSecondsPerUnit,
                _slidePulled)
            .OnComplete(_finishPull);
    }

    protected override void OnDisable()
    {
        _pull?.Kill();
        _pull = null;
        _pulled = null;
        base.OnDisable();
    }

    /// <summary>Slides the pulled mob along its road, as <see cref="RoadSlide"/> does: a mob that left play stays where it is.</summary>
    private void SlidePulled(float position)
    {
        if (_pulled!.active)
        {
            _pulled.SetPathPosition(position);
        }
    }

    /// <summary>The mob walks on unless its board is halted (the board's resume moves it then); the chain hides.</summary>
    private void FinishPull()
    {
        var mob = _pulled!;
        _pull = null;
        _pulled = null;
        if (!mob.active)
        {
            return;
        }
        if (mob.side is not { Paused: true })
        {
            mob.ResumeMoving();
        }
        SceneObject.SetActive(false);
        onTargetPulled();
    }
}

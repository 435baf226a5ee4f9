using System.Numerics;
using Engine;
using game.battle.board;
using kolra.ui;

namespace game.units.heroes;

/// <summary>
/// A hero's slot and the player's touch (its <see cref="TouchHandler"/>: a press on its body, moves over the touch
/// plane): held, it lifts by its touch offset and then follows the drag; on release it drops to ground height, the
/// side decides the drop and the hero moves back to its slot (the one it had, or the one the side gave it) in 0.2 s.
/// </summary>
public sealed partial class HeroController
{
    public const float kReturnDuration = 0.2f;

    public Vector3 touchOffset = new(0, 0.6f, 0);
    public float snapTouchDuration = 0.1f;
    public bool isHeld;
    public bool followDrag;
    public bool touchEnabled;
    public Vector3 dragPosition;

    private Tween? _releaseTween;
    private Tween? _liftTween;
    private TouchHandler? _touchHandler;

    // The touch handlers, made with the hero so that switching touch on and off makes no delegates.
    private readonly Action<TouchHandler.TouchData> _onTouchBegan;
    private readonly Action<TouchHandler.TouchData> _onTouchMoved;
    private readonly Action<TouchHandler.TouchData> _onTouchEnded;

    public TouchHandler TouchHandler => _touchHandler ??= GetComponent<TouchHandler>() ?? AddComponent<TouchHandler>();

    /// <summary>The slot takes the hero; the hero stands on it facing the road.</summary>
    public void PlaceInSlot(ActorSlot newSlot)
    {
        slot = newSlot;
        newSlot.InstallHero(this);
        Transform.Position = newSlot.Transform.Position;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    /// <summary>The slot drops the hero; the slot it left, or none.</summary>
    public ActorSlot? LeaveSlot()
    {
        var left = slot;
        slot = null;
        left?.UninstallHero();
        return left;
    }

    /// <summary>Switches touch handling without ever registering a handler twice.</summary>
    public void SetTouchEnabled(bool enabled)
    {
        touchEnabled = enabled;
        var handler = TouchHandler;
        handler.usePlane = true;
        handler.onTouchBegan -= _onTouchBegan;
        handler.onTouchMoved -= _onTouchMoved;
        handler.onTouchEnded -= _onTouchEnded;
        handler.Enabled = enabled;
        if (enabled)
        {
            handler.onTouchBegan += _onTouchBegan;
            handler.onTouchMoved += _onTouchMoved;
            handler.onTouchEnded += _onTouchEnded;
        }
    }

    public void OnTouchBegan()
    {
        isHeld = true;
        followDrag = false;
        onSelected?.Invoke(this);
        _liftTween = Transform.TweenLocalMove(Transform.LocalPosition + touchOffset, snapTouchDuration).OnComplete(() =>
        {
            followDrag = true;
            dragPosition = Transform.Position;
        });
    }

    public void OnTouchMoved(Vector3 worldDelta)
    {
        isHeld = true;
        dragPosition += worldDelta;
        onHeroDragged?.Invoke(this);
    }

    /// <summary>
    /// A lifted hero drops by its touch offset; a refused drop returns it to its slot in 0.2 s, an accepted one moves
    /// it to its slot after 0.1 s.
    /// </summary>
    public void OnTouchEnded()
    {
        if (followDrag)
        {
            dragPosition -= touchOffset;
            Transform.Position = dragPosition;
        }
        _liftTween?.Kill();
        _releaseTween?.Kill();
        isHeld = false;
        nextManaTick = Time.Now;
        followDrag = false;
        onSelected?.Invoke(null);
        var handled = onCheckReleaseHero?.Invoke(this) ?? false;
        if (slot is null)
        {
            return;
        }
        _releaseTween = Transform.TweenMove(slot.Transform.Position, kReturnDuration);
        if (handled)
        {
            _releaseTween.SetDelay(0.1f);
        }
    }
}

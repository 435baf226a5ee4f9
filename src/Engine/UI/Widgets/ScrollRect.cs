/*
 * Scrolls by changing the content's anchored position, which is the only record of where the view
 * stands. A drag notes its start in OnBeginDrag, and OnDrag places the content relative to that
 * start. LateUpdate measures the velocity while the drag lasts, then uses it to glide or to spring
 * back. Dragging, the wheel, gliding and the normalised setters all end in SetContentPosition,
 * which holds disabled axes still and raises ValueChanged. CalculateOffset supplies the correction
 * that brings the content back within its ends.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scroll view: a <see cref="viewport"/> that clips a larger <see cref="content"/>, moved by dragging (with
/// inertia after the release), by the mouse wheel or by the normalised position (0 left or bottom, 1 right or
/// top). The drag handlers are virtual so a subclass can hand drags elsewhere. The content is a direct child of
/// the viewport.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>
    /// The smoothing time of the spring back, in seconds; smaller values return faster.
    /// </summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>
    /// The share of the velocity left after one second of gliding: at 0.135, a speed of 1000 falls
    /// to 135.
    /// </summary>
    public float decelerationRate = 0.135f;
    public float scrollSensitivity = 40;

    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Vector2 _previousPosition;
    private bool _dragging;

    /// <summary>
    /// In units per second; it is measured during a drag and used up after it.
    /// </summary>
    public Vector2 velocity;

    public bool IsDragging => _dragging;

    /// <summary>
    /// Carries the normalised position, and is raised only when SetContentPosition really moves the
    /// content.
    /// </summary>
    public event Action<Vector2>? ValueChanged;

    public RectTransform Viewport => viewport ?? GetComponent<RectTransform>()!;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            // Each axis is set on its own, so one assignment can raise ValueChanged twice.
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    protected internal override void Awake()
    {
        if (Viewport.GetComponent<RectMask>() is null)
        {
            Viewport.SceneObject.AddComponent<RectMask>();
        }
    }

    /// <summary>
    /// Stops a running glide as soon as a drag becomes possible, before it begins.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // Starts from the press position, so the distance the pointer covered before the drag
        // began still counts.
        if (content is null || !Viewport.ScreenPointToLocalPoint(eventData.pressPosition, out _pointerStartLocal))
        {
            return;
        }
        _contentStartPosition = content.anchoredPosition;
        // Gives LateUpdate its baseline; an older position would show up as a burst of speed in
        // the first frame.
        _previousPosition = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null || !Viewport.ScreenPointToLocalPoint(eventData.position, out var local))
        {
            return;
        }
        // Measured from the start of the drag, not from the last event, so limits applied on the
        // way do not shift the grip.
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - content.anchoredPosition);
        // Puts the content on its edge first; the elastic case then lets part of the overshoot
        // back in, and the unrestricted case all of it.
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = Viewport.Size;
            if (offset.X != 0)
            {
                position.X -= RubberDelta(offset.X, view.X);
            }
            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, view.Y);
            }
        }
        else if (movementType == MovementType.Unrestricted)
        {
            position -= offset;
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }
        var delta = eventData.scrollDelta * scrollSensitivity;
        // With one axis enabled the wheel's Y drives it: a Y of 1 at sensitivity 40 moves a
        // vertical view's content by -40, and a horizontal one's by +40.
        if (vertical && !horizontal)
        {
            delta = new Vector2(0, -delta.Y);
        }
        else if (horizontal && !vertical)
        {
            delta = new Vector2(delta.Y, 0);
        }
        var position = content.anchoredPosition + delta;
        // The wheel stops at the ends in elastic mode too; only a drag or a glide goes past them.
        if (movementType != MovementType.Unrestricted)
        {
            position += CalculateOffset(position - content.anchoredPosition);
        }
        SetContentPosition(position);
    }

    /// <summary>Stops any glide after a drag.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    protected internal override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }
        // Unscaled time keeps the motion independent of the game's time scale.
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0)
        {
            return;
        }
        if (_dragging)
        {
            var moved = (content.anchoredPosition - _previousPosition) / dt;
            // Blends in the new speed to even out jitter: a frame of 0.02 s takes 20% of it, and
            // one of 0.1 s or longer takes it whole.
            velocity = Vector2.Lerp(velocity, moved, Math.Min(1, dt * 10));
            _previousPosition = content.anchoredPosition;
            return;
        }
        // A zero delta asks how far the content is outside its ends right now.
        var offset = CalculateOffset(Vector2.Zero);
        if (offset == Vector2.Zero && velocity == Vector2.Zero)
        {
            return;
        }
        var position = content.anchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = axis == 0 ? offset.X : offset.Y;
            var v = axis == 0 ? velocity.X : velocity.Y;
            var p = axis == 0 ? position.X : position.Y;
            // An axis past its end springs back instead of gliding, and the glide's speed carries
            // over into the spring.
            if (movementType == MovementType.Elastic && off != 0)
            {
                p = SmoothDamp(p, p + off, ref v, elasticity, dt);
                if (MathF.Abs(v) < 1)
                {
                    v = 0;
                }
            }
            else if (inertia)
            {
                // Raising the rate to the power dt makes the slowdown independent of the frame
                // rate.
                v *= MathF.Pow(decelerationRate, dt);
                // Decay alone would leave a tiny speed for a long time; cutting it to 0 lets the
                // early return above take effect.
                if (MathF.Abs(v) < 1)
                {
                    v = 0;
                }
                p += v * dt;
            }
            else
            {
                v = 0;
            }
            if (axis == 0)
            {
                (velocity.X, position.X) = (v, p);
            }
            else
            {
                (velocity.Y, position.Y) = (v, p);
            }
        }
        if (movementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - content.anchoredPosition);
        }
        SetContentPosition(position);
        _previousPosition = content.anchoredPosition;
    }

    /// <summary>Content bounds in the viewport's space; content smaller than the view is widened to it around its pivot.</summary>
    protected Rect ContentBounds()
    {
        if (content is null)
        {
            return Viewport.rect;
        }
        var r = content.rect;
        // The content's rectangle is relative to its pivot, so adding the pivot's position brings
        // it into the viewport's space.
        var min = content.LocalPivotPosition + r.Min;
        var size = r.Size;
        var view = Viewport.rect.Size;
        // With a view of 300 and content of 200 the excess is 100. A pivot of 1 lowers the minimum
        // by all of it, so the content rests at the top instead of counting as out of place.
        var excess = Vector2.Max(Vector2.Zero, view - size);
        min -= excess * content.pivot;
        return new Rect(min, size + excess);
    }

    /// <summary>How far the content must move, after moving by <paramref name="delta"/>, to stay within its ends.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var view = Viewport.rect;
        var bounds = ContentBounds();
        var min = bounds.Min + delta;
        var max = bounds.Max + delta;
        var offset = Vector2.Zero;
        if (horizontal)
        {
            // In a view from 0 to 300, content from 20 to 520 gives -20 and content from -250 to
            // 250 gives 50. A disabled axis keeps 0.
            offset.X = min.X > view.X ? view.X - min.X : max.X < view.XMax ? view.XMax - max.X : 0;
        }
        if (vertical)
        {
            offset.Y = min.Y > view.Y ? view.Y - min.Y : max.Y < view.YMax ? view.YMax - max.Y : 0;
        }
        return offset;
    }

    protected void SetContentPosition(Vector2 position)
    {
        if (content is null)
        {
            return;
        }
        if (!horizontal)
        {
            position.X = content.anchoredPosition.X;
        }
        if (!vertical)
        {
            position.Y = content.anchoredPosition.Y;
        }
        if (position == content.anchoredPosition)
        {
            return;
        }
        // Set before the event, so handlers read the new position.
        content.anchoredPosition = position;
        ValueChanged?.Invoke(normalizedPosition);
    }

    private float GetNormalized(int axis)
    {
        var (contentSize, viewSize, contentMin, viewMin) = Extents(axis);
        // Content that fits has no range to divide by, so the answer is only 0 or 1.
        if (contentSize <= viewSize + 0.001f)
        {
            return (viewMin > contentMin + 0.001f) ? 1 : 0;
        }
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null)
        {
            return;
        }
        var (contentSize, viewSize, contentMin, viewMin) = Extents(axis);
        // Solves GetNormalized for the content's lower edge. With content 1000, view 200 and value
        // 0.75, that edge goes 600 below the view's.
        var wantedMin = viewMin - value * (contentSize - viewSize);
        var shift = wantedMin - contentMin;
        var position = content.anchoredPosition;
        if (axis == 0)
        {
            position.X += shift;
        }
        else
        {
            position.Y += shift;
        }
        var (h, v) = (horizontal, vertical);
        // SetContentPosition would restore a disabled axis, so both are enabled for this call; a
        // position can thus be set on an axis the user cannot scroll.
        horizontal = vertical = true;
        SetContentPosition(position);
        (horizontal, vertical) = (h, v);
    }

    /// <summary>The content's and the view's size and lower edge along one axis (0 horizontal, 1 vertical).</summary>
    private (float ContentSize, float ViewSize, float ContentMin, float ViewMin) Extents(int axis)
    {
        var view = Viewport.rect;
        var bounds = ContentBounds();
        return axis == 0
            ? (bounds.Width, view.Width, bounds.X, view.X)
            : (bounds.Height, view.Height, bounds.Y, view.Y);
    }

    /// <summary>
    /// Grows ever more slowly towards the view's size: a pull of 30 past the end of a 300 view
    /// shows as about 15.6.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// One step of a damped spring, with the speed carried between frames by reference. For
    /// smoothTime 0.1, dt 0.02 and no initial speed, a distance of 30 shrinks to about 28.2.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        // The floor keeps an elasticity of 0 from dividing by zero.
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * dt;
        // A polynomial approximation of e to the power -x: x = 0.4 gives about 0.67.
        var exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}

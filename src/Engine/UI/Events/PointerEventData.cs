using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The pointer's state as events see it: positions in screen pixels (top-left origin), the movement since the
/// previous frame, the press position and the objects the press and drag went to.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public Graphic? pointerCurrentRaycast;
    public Graphic? pointerPressRaycast;
    public SceneObject? pointerEnter;
    public SceneObject? pointerPress;
    public SceneObject? rawPointerPress;
    public SceneObject? pointerClick;
    public SceneObject? pointerDrag;
    public bool dragging;
    public bool eligibleForClick;
    public bool useDragThreshold = true;
    public int clickCount;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used;

    public void Use() => used = true;
}

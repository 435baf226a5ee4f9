using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra;

/// <summary>
/// The pointing hand of the tutorial overlay, its fingertip at its own anchored position (overlay units, centre
/// origin, y up): shown on a point it taps there, bobbing, pointing down at a point in the lowest quarter of the
/// overlay (so it stays on screen) and up elsewhere; playing a drag it slides from one point to the other over the
/// drag's duration, rests, and starts again from the first point.
/// </summary>
public sealed class UITutorialHand : Component
{
    public const float kTapPeriod = 0.8f;
    public const float kTapDepth = 14;
    public const float kDragRest = 0.4f;

    public Vector2 dragFrom;
    public Vector2 dragTo;
    public float dragDuration;

    private Vector2 _point;
    private float _time;
    private float _palmSide = -1;

    public bool Dragging { get; private set; }

    /// <summary>The hand points down, its palm above the fingertip.</summary>
    public bool PointsDown => _palmSide > 0;

    public bool IsShown => SceneObject.ActiveSelf;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Taps on the point.</summary>
    public void Show(Vector2 point)
    {
        Dragging = false;
        _point = point;
        var lowestQuarter = -(RectTransform.ParentRect?.Size.Y ?? 0) / 4;
        Face(point.Y < lowestQuarter ? 1 : -1);
        Restart();
    }

    /// <summary>Drags from one point to the other over the seconds, again and again.</summary>
    public void PlayDrag(Vector2 from, Vector2 to, float duration)
    {
        Dragging = true;
        dragFrom = from;
        dragTo = to;
        dragDuration = Math.Max(duration, 0.01f);
        Face(-1);
        Restart();
    }

    public void Hide()
    {
        Dragging = false;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        Place();
    }

    /// <summary>Turns the palm below the fingertip (−1) or above it (1).</summary>
    private void Face(float palmSide)
    {
        _palmSide = palmSide;
        Transform.LocalScale = new Vector3(1, -palmSide, 1);
    }

    private void Restart()
    {
        _time = 0;
        SceneObject.SetActive(true);
        Place();
    }

    private void Place()
    {
        if (!Dragging)
        {
            var press = (1 - MathF.Cos(_time / kTapPeriod * MathF.Tau)) / 2;
            RectTransform.anchoredPosition = _point + new Vector2(0, _palmSide * kTapDepth * press);
            return;
        }
        var t = Math.Min(_time % (dragDuration + kDragRest) / dragDuration, 1);
        RectTransform.anchoredPosition = Vector2.Lerp(dragFrom, dragTo, t);
    }
}

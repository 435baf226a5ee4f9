/*
 * Maps a pointer position to a number in a range and shows that number through anchors. A press or
 * drag goes through MoveTo to normalizedValue, then to value and Set, which clamps, rounds,
 * stores, redraws and raises ValueChanged. Code that sets the value takes the same path through
 * Set, with or without the event.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along the slider
/// (left to right, or bottom to top when vertical). The fill rectangle stretches to the value and the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public float minValue;
    public float maxValue = 1;
    public bool wholeNumbers;
    public bool vertical;

    private float _value;

    public event Action<float>? ValueChanged;

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        // An empty range gives 0 instead of a division by zero; with a range of 0 to 10, a value
        // of 2.5 gives 0.25.
        get => MathF.Abs(maxValue - minValue) < 1e-6f ? 0 : (_value - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        MoveTo(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.position);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void MoveTo(Vector2 screenPoint)
    {
        var rect = GetComponent<RectTransform>();
        if (!IsInteractable() || rect is null || !rect.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            return;
        }
        var r = rect.rect;
        // The local point is measured from the rectangle's lower edge: with r.X = -100, a width of
        // 200 and local.X = -50, the result is 0.25.
        normalizedValue = vertical
            ? Math.Clamp((local.Y - r.Y) / Math.Max(1e-6f, r.Height), 0, 1)
            : Math.Clamp((local.X - r.X) / Math.Max(1e-6f, r.Width), 0, 1);
    }

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are sorted first
        // and a reversed range works.
        var clamped = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }
        // An unchanged value raises no event but still redraws, since the range may have changed.
        if (clamped == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = clamped;
        UpdateVisuals();
        if (notify)
        {
            ValueChanged?.Invoke(_value);
        }
    }

    private void UpdateVisuals()
    {
        var t = normalizedValue;
        if (fillRect is not null)
        {
            fillRect.anchorMin = Vector2.Zero;
            fillRect.anchorMax = vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = handleRect.anchorMax = vertical ? new Vector2(0.5f, t) : new Vector2(t, 0.5f);
            handleRect.anchoredPosition = Vector2.Zero;
        }
    }
}

using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.util;

/// <summary>Keeps its width equal to the height of the canvas above it, at its anchor point; its own height stays.</summary>
public sealed class KeepSquareRatio : Component
{
    private RectTransform? ownRect;
    private Canvas? parentCanvas;
    private bool adjusting;
    private Vector2 _seenSize;

    /// <summary>Called when the rectangle's dimensions changed; the UI kit reports no such change, so the component watches for it.</summary>
    public void OnRectTransformDimensionsChange()
    {
        if (adjusting || !Enabled)
        {
            return;
        }
        ownRect ??= GetComponent<RectTransform>();
        parentCanvas ??= GetComponentInParent<Canvas>();
        if (ownRect is null || parentCanvas is null)
        {
            return;
        }
        adjusting = true;
        ownRect.sizeDelta = new Vector2(parentCanvas.RectTransform.Size.Y, ownRect.sizeDelta.Y);
        ownRect.anchoredPosition = Vector2.Zero;
        _seenSize = ownRect.Size;
        adjusting = false;
    }

    protected override void LateUpdate()
    {
        var size = (ownRect ??= GetComponent<RectTransform>())?.Size;
        if (size is { } current && current != _seenSize)
        {
            _seenSize = current;
            OnRectTransformDimensionsChange();
        }
    }
}

namespace Engine.UI;

/// <summary>
/// The interface's particle layer: a screen canvas drawn above every other canvas (popups included) that holds
/// bursts played at widgets, so a burst shows over the widget it plays at. The canvas is made on first use and again
/// when a scene load took it away; it takes no pointer hits.
/// </summary>
public sealed class UiParticleLayer
{
    public const int CanvasSortingOrder = PopupManager.CanvasSortingOrder + 500;

    private Canvas? _canvas;

    internal UiParticleLayer()
    {
    }

    public Canvas Canvas
    {
        get
        {
            if (!_canvas.IsAlive())
            {
                _canvas = UiFactory.Canvas("Interface particles", CanvasSortingOrder);
            }
            return _canvas;
        }
    }

    /// <summary>
    /// Moves a burst element onto the layer, centred on the target widget's centre on screen, and plays its bursts.
    /// </summary>
    public void PlayAt(RectTransform burst, RectTransform target)
    {
        var layer = Canvas.RectTransform;
        UiSystem.Require().ForceUpdateCanvases();
        burst.Transform.SetParent(layer.Transform, worldPositionStays: false);
        var at = layer.ScreenPointToLocalPoint(target.ScreenRect.Center, out var local) ? local : default;
        burst.anchorMin = burst.anchorMax = burst.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        burst.anchoredPosition = at - layer.rect.Center;
        foreach (var particles in burst.SceneObject.GetComponentsInChildren<UiParticles>())
        {
            particles.Play();
        }
    }
}

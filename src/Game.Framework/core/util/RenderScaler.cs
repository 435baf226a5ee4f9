using Engine;
using kolra.data;

namespace kolra.util;

/// <summary>
/// Lowers the render resolution on wide screens when the scene starts: full resolution up to the design width, then
/// less, down to 0.88 from 1250 pixels on (at the default design size).
/// </summary>
public sealed class RenderScaler : Component
{
    private const float kMinRatio = 0.6f;
    private const float kMinScale = 0.7f;

    /// <summary>The screen size the interface is designed for.</summary>
    public Size designSize = new(750, 1334);

    /// <summary>0.7 + 0.3 × (design width / screen width in pixels, clamped to [0.6, 1]).</summary>
    public float RenderScale => RenderScaleAt(Screen.Width);

    /// <summary>The render scale for a screen of that many pixels across.</summary>
    internal float RenderScaleAt(float screenWidth)
    {
        var ratio = Math.Clamp(designSize.width / screenWidth, kMinRatio, 1f);
        return kMinScale + (1 - kMinScale) * ratio;
    }

    protected override void Start() => RenderSettings.RenderScale = RenderScale;
}

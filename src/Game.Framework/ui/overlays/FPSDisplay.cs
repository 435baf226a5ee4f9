using System.Globalization;
using Engine;
using Engine.UI;

namespace kolra.ui.overlays;

/// <summary>
/// The developer's frame-time readout in the screen's top-right corner, drawn each frame through the engine's
/// immediate overlay while the developer overlays show (<see cref="DeveloperOverlays"/>): a dark box <see cref="kBoxWidth"/> wide and <see cref="lines"/>
/// lines high, then in yellow the frame time in milliseconds and the frames per second, and one line lower the screen's
/// size and dots per inch. The frame time is smoothed by a tenth of each new frame's real duration. Its lines are a
/// 70th of the screen's height high.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const float kSmoothing = 0.1f;
    public const int kBoxWidth = 350;

    /// <summary>The number of text lines the box behind the readout covers.</summary>
    public int lines = 2;

    private static readonly Color s_yellow = Color.FromFloats(1, 1, 0);
    private static readonly Color s_boxFill = new(0, 0, 0, 150);
    private static readonly Color s_boxEdge = new(255, 255, 255, 90);

    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime { get; private set; }

    /// <summary>The height of a readout line on a screen of that height: 2 × height / 140 in whole pixels.</summary>
    public static int LineHeight(int screenHeight) => 2 * screenHeight / 140;

    /// <summary>The height of the box behind the readout.</summary>
    public int BoxHeight(int screenHeight) => LineHeight(screenHeight) * lines;

    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * kSmoothing;

    protected override void LateUpdate()
    {
        if (!DeveloperOverlays.Shown || deltaTime <= 0)
        {
            return;
        }
        var overlay = World.Require().Overlay;
        var width = Screen.Width;
        var height = LineHeight(Screen.Height);
        overlay.DrawBox(new Rect(width - kBoxWidth, 0, kBoxWidth, BoxHeight(Screen.Height)), s_boxFill, s_boxEdge);
        overlay.DrawText(new Rect(0, 0, width, height),
            string.Create(CultureInfo.InvariantCulture, $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)"), height, TextAlignment.Right, s_yellow);
        overlay.DrawText(new Rect(0, height, width, height),
            string.Create(CultureInfo.InvariantCulture, $"{Screen.Width}x{Screen.Height} {Screen.Dpi:0} dpi"), height, TextAlignment.Right, s_yellow);
    }
}

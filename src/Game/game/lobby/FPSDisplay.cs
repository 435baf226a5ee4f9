using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// The frame-time overlay in the screen's top-right corner: the frame time in milliseconds, smoothed by a tenth of
/// each new frame's real duration, the frames per second and the screen size. The virtual screen has no density to
/// report.
/// </summary>
public sealed class FPSDisplay : Component
{
    private const float kSmoothing = 0.1f;
    private const float kMargin = 12;
    private const float kFontSize = 20;

    private ScreenText? _label;

    /// <summary>The smoothed frame time in seconds.</summary>
    private float _deltaTime;

    protected override void Awake()
    {
        _label = AddComponent<ScreenText>();
        _label.alignment = TextAlignment.Right;
        _label.fontSize = kFontSize;
        _label.color = Color.White;
        _label.sortingOrder = int.MaxValue;
    }

    protected override void Update()
    {
        _deltaTime += (Time.UnscaledDeltaTime - _deltaTime) * kSmoothing;
        if (_label is null || _deltaTime <= 0)
        {
            return;
        }
        _label.position = new Vector2(Screen.Width - kMargin, kMargin);
        _label.text = string.Create(CultureInfo.InvariantCulture,
            $"{_deltaTime * 1000:0.0} ms ({1 / _deltaTime:0.} fps) {Screen.Width}x{Screen.Height}");
    }
}

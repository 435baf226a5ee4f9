using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// The developer's frame-time readout in the screen's top-right corner, in yellow: the frame time in milliseconds and
/// the frames per second, then the screen's size and dots per inch one line lower. The frame time is smoothed by a
/// tenth of each new frame's real duration. Its lines are a 70th of the screen's height high; the panel behind them,
/// <see cref="kBoxWidth"/> wide and <see cref="lines"/> lines high, is not drawn: the engine has no immediate boxes.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const float kSmoothing = 0.1f;
    public const int kBoxWidth = 350;

    /// <summary>The number of text lines the panel behind the readout covers.</summary>
    public int lines = 2;

    private static readonly Color s_yellow = new(255, 255, 0);

    private ScreenText? _timeLine;
    private ScreenText? _screenLine;

    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime { get; private set; }

    /// <summary>The height of a readout line on a screen of that height: 2 × height / 140 in whole pixels.</summary>
    public static int LineHeight(int screenHeight) => 2 * screenHeight / 140;

    /// <summary>The height of the panel behind the readout.</summary>
    public int BoxHeight(int screenHeight) => LineHeight(screenHeight) * lines;

    protected override void Awake()
    {
        _timeLine = Line("Frame time");
        _screenLine = Line("Screen size");
    }

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * kSmoothing;
        if (_timeLine is null || _screenLine is null || deltaTime <= 0)
        {
            return;
        }
        var height = LineHeight(Screen.Height);
        _timeLine.fontSize = _screenLine.fontSize = height;
        _timeLine.position = new Vector2(Screen.Width, 0);
        _screenLine.position = new Vector2(Screen.Width, height);
        _timeLine.text = string.Create(CultureInfo.InvariantCulture, $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
        _screenLine.text = string.Create(CultureInfo.InvariantCulture, $"{Screen.Width}x{Screen.Height} {Screen.Dpi:0} dpi");
    }

    private ScreenText Line(string name)
    {
        var line = new SceneObject(name).AddComponent<ScreenText>();
        line.Transform.SetParent(Transform);
        line.alignment = TextAlignment.Right;
        line.color = s_yellow;
        line.sortingOrder = int.MaxValue;
        return line;
    }
}

using System.Numerics;
using Engine;
using Engine.RaylibHost;
using Showcases;

namespace Desktop;

/// <summary>
/// Shows the playing showcase's name and current step in the top left corner, a failure in red, through every scene
/// the showcase leads to; in a window, while a showcase press or drag is under way, it hands the window a scripted
/// pointer that stays where the world's input has it (the showcase moves it), and the mouse back after it.
/// </summary>
public sealed class ShowcaseOverlay : Component
{
    private static readonly Color s_running = new(236, 240, 246);
    private static readonly Color s_passed = new(129, 199, 132);
    private static readonly Color s_failed = new(239, 83, 80);

    /// <summary>About as many characters as fit across the virtual screen at the overlay's size.</summary>
    private const int LineLength = 50;

    private ShowcaseDriver? _driver;
    private string _showcaseName = "";
    private ScreenText? _label;
    private string? _shownStep;
    private bool _shownFinished;
    private WindowHost? _window;
    private readonly ScriptedPointer _pointer = new();

    public static ShowcaseOverlay Attach(ShowcaseDriver driver, string showcaseName, WindowHost? window)
    {
        var overlay = new SceneObject("Showcase overlay").AddComponent<ShowcaseOverlay>();
        overlay.SceneObject.DontDestroyOnLoad();
        overlay._driver = driver;
        overlay._window = window;
        overlay._showcaseName = showcaseName;
        overlay._label = overlay.AddComponent<ScreenText>();
        overlay._label.position = new Vector2(16, 16);
        overlay._label.fontSize = 24;
        overlay._label.sortingOrder = int.MaxValue;
        overlay.Refresh();
        return overlay;
    }

    protected override void LateUpdate()
    {
        if (_window is not null)
        {
            _pointer.Position = Input.PointerPosition;
            _pointer.Held = Input.PointerHeld;
            _window.Pointer = ShowcasePointer.Current.Active ? _pointer : null;
        }
        if (_driver is not null && (!ReferenceEquals(_driver.CurrentStep, _shownStep) || _driver.Finished != _shownFinished))
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var driver = _driver!;
        _shownStep = driver.CurrentStep;
        _shownFinished = driver.Finished;
        var label = _label!;
        if (driver.Failure is { } failure)
        {
            label.text = $"{_showcaseName}\n{Wrap("FAILED: " + failure.Message)}";
            label.color = s_failed;
        }
        else if (driver.Finished)
        {
            label.text = $"{_showcaseName}\npassed";
            label.color = s_passed;
        }
        else
        {
            label.text = $"{_showcaseName}\n{driver.CurrentStep}";
            label.color = s_running;
        }
    }

    /// <summary>Breaks text into lines of at most <see cref="LineLength"/> characters at spaces (longer words stay whole).</summary>
    private static string Wrap(string text)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : line + " " + word;
            }
        }
        lines.Add(line);
        return string.Join('\n', lines);
    }
}

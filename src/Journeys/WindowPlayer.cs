using Engine;
using Engine.RaylibHost;
using Engine.UI;

namespace Journeys;

/// <summary>
/// A scripted player in a desktop window: runs the window's frames one at a time, presses widgets found by their
/// visible text or name through the window's scripted pointer (so the presses reach the game by the input a mouse's
/// do), and writes the window's picture after each step as a numbered PNG in its folder.
/// </summary>
public sealed class WindowPlayer
{
    /// <summary>The frames a widget or screen gets to come up before a step fails (twenty seconds at 60 frames a second).</summary>
    public const int kShowFrames = 1200;

    /// <summary>The frames a screen gets to settle (popups and pages sliding in) before its picture is written.</summary>
    public const int kSettleFrames = 40;

    private readonly WindowHost _host;
    private readonly string _shotsFolder;
    private readonly ScriptedPointer _pointer = new();
    private readonly List<string> _shots = new();

    public WindowPlayer(WindowHost host, string shotsFolder)
    {
        _host = host;
        _shotsFolder = shotsFolder;
        _host.Pointer = _pointer;
    }

    /// <summary>The screenshots written so far, in order.</summary>
    public IReadOnlyList<string> Shots => _shots;

    /// <summary>The name of the step under way, for the failure.</summary>
    public string Step { get; private set; } = "start";

    /// <summary>Starts a step of the journey.</summary>
    public void Begin(string step)
    {
        Step = step;
        Log.Info($"Journey step: {step}.");
    }

    /// <summary>Runs frames until the condition holds; fails the step with what the screen shows when they run out.</summary>
    public void WaitUntil(Func<bool> condition, string what, int frames = kShowFrames)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= frames)
            {
                throw new JourneyFailedException(Step, $"no {what} after {frames} frames; the screen shows: {string.Join(" | ", ScreenWidgets.Texts())}");
            }
            Frame();
        }
    }

    /// <summary>Runs the frames.</summary>
    public void Frames(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Frame();
        }
    }

    /// <summary>Presses the widget whose label reads the text once it shows where the pointer reaches it.</summary>
    public void TapText(string text)
    {
        WaitUntil(() => ScreenWidgets.FindLabel(text) is { } label && ScreenWidgets.Reachable(label), $"reachable \"{text}\"");
        Tap(ScreenWidgets.FindLabel(text)!);
    }

    /// <summary>Presses the active widget of the name once it shows where the pointer reaches it.</summary>
    public void TapNamed(string name)
    {
        WaitUntil(() => ScreenWidgets.FindNamed(name) is { } widget && ScreenWidgets.Reachable(widget), $"reachable widget named {name}");
        Tap(ScreenWidgets.FindNamed(name)!);
    }

    /// <summary>Moves the pointer to the widget's centre, presses there for a frame and lets go.</summary>
    public void Tap(Component widget)
    {
        if (!ScreenWidgets.Reachable(widget))
        {
            throw new JourneyFailedException(Step, $"{widget.Name} is covered where the pointer would press it");
        }
        _pointer.Position = ScreenWidgets.CentreOf(widget);
        _pointer.Held = false;
        Frame();
        _pointer.Held = true;
        Frame();
        _pointer.Held = false;
        Frame();
    }

    /// <summary>The topmost popup on screen, if one is up.</summary>
    public static UiPopup? TopPopup() => ScreenWidgets.TopPopup();

    /// <summary>Lets the screen settle and writes its picture as the next numbered PNG, named after <paramref name="name"/>.</summary>
    public void Shot(string name)
    {
        Frames(kSettleFrames);
        var path = Path.Combine(_shotsFolder, $"{_shots.Count + 1:00}-{name}.png");
        if (!_host.SaveScreenshot(path))
        {
            throw new JourneyFailedException(Step, $"the screenshot {path} could not be written");
        }
        _shots.Add(path);
        Log.Info($"Journey screenshot {path}.");
    }

    private void Frame()
    {
        if (_host.Run(1) == 0)
        {
            throw new JourneyFailedException(Step, "the window closed");
        }
    }
}

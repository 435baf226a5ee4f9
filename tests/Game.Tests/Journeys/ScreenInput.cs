using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.Boot;
using game.battle;
using game.lobby.endgame;
using game.lobby.popups;
using game.lobby.view;
using kolra.boot.accounts;
using kolra.ui.tutorial;
using kolra.userdata.stats;

namespace Game.Tests.Journeys;

/// <summary>
/// A player's input on what the screen shows: widgets found by their visible text or their name and pressed where
/// the pointer reaches them (a press on a widget another one covers fails), the back key, and the popups closed by
/// their own close button or the back key. Nothing calls a screen's methods.
/// </summary>
internal sealed class ScreenInput(UiDriver ui)
{
    /// <summary>The frames a widget gets to come up before a wait for it fails (ten seconds at 60 frames a second).</summary>
    public const int kShowFrames = 600;

    /// <summary>Between two frames the main thread waits up to a millisecond for loopback I/O to hand it work.</summary>
    private static readonly TimeSpan s_ioWait = TimeSpan.FromMilliseconds(1);

    public UiDriver Ui { get; } = ui;

    /// <summary>The plain text of every label on screen, top to bottom.</summary>
    public List<string> Texts() => ScreenWidgets.Texts().ToList();

    /// <summary>Whether a label on screen reads the text (rich-text tags aside, case aside, trimmed).</summary>
    public bool Shows(string text) => FindLabel(text) is not null;

    /// <summary>Whether a label on screen contains the text.</summary>
    public bool ShowsPart(string part) => ScreenWidgets.Texts().Any(text => text.Contains(part, StringComparison.OrdinalIgnoreCase));

    /// <summary>Steps frames until a label reads the text.</summary>
    public void WaitFor(string text, int frames = kShowFrames) => WaitUntil(() => Shows(text), frames, $"\"{text}\" on screen");

    /// <summary>
    /// Steps frames until the condition holds, letting loopback I/O in between them; when the frames run out, what is
    /// still on its way gets its time without a frame before the wait fails with what the screen shows.
    /// </summary>
    public void WaitUntil(Func<bool> condition, int frames, string what)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (condition())
            {
                return;
            }
            Frame();
        }
        if (!condition())
        {
            try
            {
                Ui.Host.WaitFor(condition, what);
            }
            catch (TimeoutException)
            {
                Assert.Fail($"No {what} after {frames} frames; the screen shows: {string.Join(" | ", Texts())}");
            }
        }
    }

    /// <summary>Steps the frames of <paramref name="seconds"/> of game time, letting loopback I/O in between them.</summary>
    public void Seconds(float seconds)
    {
        for (var frame = (int)Math.Ceiling(seconds * 60); frame > 0; frame--)
        {
            Frame();
        }
    }

    private void Frame()
    {
        Ui.Frame();
        Ui.Host.World.MainContext.WaitForWork(s_ioWait);
    }

    /// <summary>Taps the widget whose label reads the text once it shows (waiting up to <paramref name="frames"/>).</summary>
    public void TapText(string text, int frames = kShowFrames)
    {
        WaitUntil(() => FindLabel(text) is { } label && Reachable(label), frames, $"reachable \"{text}\"");
        Tap(FindLabel(text)!);
    }

    /// <summary>Taps the active widget of the name once it shows and is reachable.</summary>
    public void TapNamed(string name, int frames = kShowFrames)
    {
        WaitUntil(() => FindNamed(name) is { } element && Reachable(element), frames, $"reachable widget named {name}");
        Tap(FindNamed(name)!);
    }

    /// <summary>Taps the centre of an element on screen.</summary>
    public void Tap(Component element)
    {
        Assert.True(Reachable(element), $"{element.Name} is covered where the pointer would press it.");
        Ui.Click(UiDriver.CenterOf(element));
    }

    /// <summary>Presses and releases the back key.</summary>
    public void Back() => Ui.Key(Key.Escape);

    /// <summary>The topmost popup on screen, if one is up.</summary>
    public UiPopup? TopPopup() => ScreenWidgets.TopPopup();

    /// <summary>The words of a popup's close button.</summary>
    public const string kCloseWords = "Close";

    /// <summary>Closes the topmost popup by its own close button (the close cross or the button that reads "Close"), or by the back key where it has none, and waits until it is gone.</summary>
    public void ClosePopup()
    {
        var popup = TopPopup() ?? throw new InvalidOperationException("No popup is up.");
        var close = popup.SceneObject.GetComponentsInChildren<PopupCloseButton>().FirstOrDefault(static button => button.IsActiveAndEnabled);
        var closeLabel = popup.SceneObject.GetComponentsInChildren<TextLabel>()
            .FirstOrDefault(static label => label.IsActiveAndEnabled && PlainText(label) == kCloseWords && Reachable(label));
        if (close is not null && Reachable(close))
        {
            Tap(close);
        }
        else if (closeLabel is not null)
        {
            Tap(closeLabel);
        }
        else
        {
            Back();
        }
        WaitUntil(() => TopPopup() != popup, kShowFrames, $"closing of {popup.Name}");
    }

    /// <summary>Closes every popup that comes up within <paramref name="seconds"/>, each by its own button or the back key.</summary>
    public void CloseGreetings(float seconds = 2)
    {
        for (var shown = 0; shown < 12; shown++)
        {
            Seconds(seconds);
            if (TopPopup() is null)
            {
                return;
            }
            ClosePopup();
        }
        Assert.Fail("The screen keeps showing popups.");
    }

    /// <summary>Whether a press at the element's centre reaches it: the topmost widget hit there is the element, or shares its click target.</summary>
    public static bool Reachable(Component element) => ScreenWidgets.Reachable(element);

    private static TextLabel? FindLabel(string text) => ScreenWidgets.FindLabel(text);

    private static RectTransform? FindNamed(string name) => ScreenWidgets.FindNamed(name);

    private static string PlainText(TextLabel label) => ScreenWidgets.PlainText(label);

    /// <summary>
    /// Lets <paramref name="seconds"/> of game time pass in frames of <paramref name="step"/> seconds each, letting
    /// loopback I/O in between them, then goes back to the host's own step.
    /// </summary>
    public void Idle(double seconds, double step)
    {
        var host = Ui.Host;
        var own = host.FixedStep;
        host.FixedStep = step;
        try
        {
            for (var frame = (int)Math.Ceiling(seconds / step); frame > 0; frame--)
            {
                Frame();
            }
        }
        finally
        {
            host.FixedStep = own;
        }
    }

    /// <summary>The name a journey's new guest gives in the name prompt after the tutorial match.</summary>
    public const string kGuestName = "Rowan";

    /// <summary>
    /// Presses "Play as guest" on the sign-in panel; the new guest has no name, so the boot leads into the tutorial
    /// match, which <see cref="SkipTutorialAndName"/> leaves for the lobby and the name prompt there.
    /// </summary>
    public void PlayAsNewGuest(string name = kGuestName)
    {
        TapText("Play as guest", BootRun.kBootFrames);
        SkipTutorialAndName(name);
    }

    /// <summary>
    /// In the tutorial match a new account's boot leads to: presses its "Skip" button and the won end view's
    /// "Continue", and in the lobby types <paramref name="name"/> into the name prompt and confirms it, waiting until
    /// the backend has taken it.
    /// </summary>
    public void SkipTutorialAndName(string name = kGuestName)
    {
        TapText(TutorialOverlayBuilder.kSkipText, BootRun.kBootFrames);
        WaitUntil(() => EndGameView.Ins is { Result: { won: true, kind: MatchKind.TUTORIAL } }, BootRun.kBootFrames, "the tutorial's end view");
        TapText("Continue", BootRun.kBootFrames);
        WaitUntil(() => Authenticate.CurrentUser is not null && LobbyView.Ins is { View.IsVisible: true } && EndGameView.Ins is null,
            BootRun.kBootFrames, "the lobby after the tutorial");
        WaitUntil(() => TopPopup()?.GetComponent<AskNamePopup>() is not null, BootRun.kBootFrames, "the name prompt");
        TypeInto("Name", name);
        TapNamed("Confirm");
        WaitUntil(() => UserStatIds.UserName == name && TopPopup()?.GetComponent<AskNamePopup>() is null, BootRun.kBootFrames, "the name taken");
    }

    /// <summary>Taps the input field of the name, once it shows and is reachable, and types the text into it.</summary>
    public void TypeInto(string fieldName, string text)
    {
        TapNamed(fieldName);
        Ui.Type(text);
    }

    /// <summary>
    /// Presses at a screen point and holds it for <paramref name="holdSeconds"/> (a lifted hero follows the finger only
    /// once it is up), moves to another point in even steps, rests there a frame and lets go.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, float holdSeconds = 0.2f, int steps = 6)
    {
        Ui.Frame(() => Input.SetPointer(from, false));
        Ui.Press(from);
        for (var frame = (int)Math.Ceiling(holdSeconds * 60); frame > 0; frame--)
        {
            Ui.Frame(() => Input.SetPointer(from, true));
        }
        for (var i = 1; i <= steps; i++)
        {
            Ui.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }
        Ui.MoveTo(to);
        Ui.Release(to);
    }

    /// <summary>
    /// Steps the frames of <paramref name="seconds"/> of game time without waiting for loopback I/O between them, as
    /// fast as the host steps: for play that sends nothing (a match against the bot on this device).
    /// </summary>
    public void PlaySeconds(float seconds) => Ui.Frames((int)Math.Ceiling(seconds * 60));
}

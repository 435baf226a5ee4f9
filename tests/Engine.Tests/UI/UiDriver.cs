using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Drives a headless host frame by frame with simulated pointer and key input, as the desktop host feeds it.</summary>
internal sealed class UiDriver : IDisposable
{
    /// <summary>Drives <paramref name="host"/> (a new one when none is given), which it disposes with itself.</summary>
    public UiDriver(HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost();
        Host.Enter();
        Canvas = UiFactory.Canvas("Canvas");
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui => UiSystem.Require();

    /// <summary>Runs one frame; <paramref name="input"/> feeds this frame's input first.</summary>
    public void Frame(Action? input = null)
    {
        Input.BeginFrame();
        input?.Invoke();
        Host.Step();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds * 60));

    public void Press(Vector2 at) => Frame(() => Input.SetPointer(at, true));

    public void MoveTo(Vector2 to) => Frame(() => Input.SetPointer(to, true));

    public void Release(Vector2 at) => Frame(() => Input.SetPointer(at, false));

    public void Click(Vector2 at)
    {
        Frame(() => Input.SetPointer(at, false));
        Press(at);
        Release(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Frame(() => Input.SetPointer(from, false));
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }
        Release(to);
    }

    public void Type(string text) => Frame(() =>
    {
        foreach (var c in text)
        {
            Input.AddCharacter(c);
        }
    });

    public void Key(Key key)
    {
        Frame(() => Input.SetKey(key, true));
        Frame(() => Input.SetKey(key, false));
    }

    /// <summary>The centre of an element on screen.</summary>
    public static Vector2 CenterOf(Component element) => element.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Dispose() => Host.Dispose();
}

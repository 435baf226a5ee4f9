using System.Numerics;

namespace Engine;

/// <summary>
/// This frame's input of the current world (<see cref="World.Input"/>), written by its host before the frame (or by
/// tests) and read by the game; with no world current there is no input. Positions are in the virtual screen (see
/// <see cref="Screen"/>), origin at the top left.
/// </summary>
public static class Input
{
    private static readonly InputState s_none = new();

    private static InputState Read => World.Current?.Input ?? s_none;

    private static InputState Write => World.Require().Input;

    public static int TouchCount => Read.TouchCount;

    public static Touch GetTouch(int index) => Read.GetTouch(index);

    public static Vector2 PointerPosition => Read.PointerPosition;

    public static bool PointerDown => Read.PointerDown;

    public static bool PointerHeld => Read.PointerHeld;

    public static bool PointerUp => Read.PointerUp;

    public static float ScrollDelta => Read.ScrollDelta;

    public static IReadOnlyList<char> TypedCharacters => Read.TypedCharacters;

    public static bool IsKeyHeld(Key key) => Read.IsKeyHeld(key);

    public static bool IsKeyPressed(Key key) => Read.IsKeyPressed(key);

    public static bool IsKeyReleased(Key key) => Read.IsKeyReleased(key);

    /// <summary>Starts a new input frame: one-frame flags clear, held state stays.</summary>
    public static void BeginFrame() => Write.BeginFrame();

    /// <summary>Feeds the mouse or first finger: position, and whether the button is held now.</summary>
    public static void SetPointer(Vector2 position, bool held) => Write.SetPointer(position, held);

    /// <summary>Adds a further finger to this frame's touches, after the pointer's own.</summary>
    public static void AddTouch(Touch touch) => Write.AddTouch(touch);

    public static void SetKey(Key key, bool held) => Write.SetKey(key, held);

    public static void AddCharacter(char c) => Write.AddCharacter(c);

    public static void AddScroll(float delta) => Write.AddScroll(delta);

    /// <summary>Forgets all input of the current world.</summary>
    public static void Reset() => Write.Reset();
}

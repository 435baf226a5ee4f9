using System.Numerics;

namespace Engine;

/// <summary>
/// This frame's input, written by the host before the frame (or by tests) and read by the game.
/// Positions are in the virtual screen (see <see cref="Screen"/>), origin at the top left.
/// </summary>
public static class Input
{
    private static readonly List<Touch> s_touches = new();
    private static readonly HashSet<Key> s_held = new();
    private static readonly HashSet<Key> s_pressed = new();
    private static readonly HashSet<Key> s_released = new();
    private static readonly List<char> s_chars = new();

    public static int TouchCount => s_touches.Count;

    public static Touch GetTouch(int index) => s_touches[index];

    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerDown { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerUp { get; private set; }

    public static float ScrollDelta { get; private set; }

    public static IReadOnlyList<char> TypedCharacters => s_chars;

    public static bool IsKeyHeld(Key key) => s_held.Contains(key);

    public static bool IsKeyPressed(Key key) => s_pressed.Contains(key);

    public static bool IsKeyReleased(Key key) => s_released.Contains(key);

    /// <summary>Starts a new input frame: one-frame flags clear, held state stays.</summary>
    public static void BeginFrame()
    {
        s_pressed.Clear();
        s_released.Clear();
        s_chars.Clear();
        ScrollDelta = 0;
        PointerDown = false;
        PointerUp = false;
        s_touches.Clear();
        if (PointerHeld)
        {
            s_touches.Add(new Touch(0, PointerPosition, Vector2.Zero, TouchPhase.Stationary));
        }
    }

    /// <summary>Feeds the mouse or first finger: position, and whether the button is held now.</summary>
    public static void SetPointer(Vector2 position, bool held)
    {
        var delta = position - PointerPosition;
        PointerPosition = position;
        var phase = held
            ? PointerHeld ? (delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved) : TouchPhase.Began
            : TouchPhase.Ended;
        PointerDown = held && !PointerHeld;
        PointerUp = !held && PointerHeld;
        var wasHeld = PointerHeld;
        PointerHeld = held;
        s_touches.Clear();
        if (held || wasHeld)
        {
            s_touches.Add(new Touch(0, position, delta, phase));
        }
    }

    public static void SetKey(Key key, bool held)
    {
        if (held && s_held.Add(key))
        {
            s_pressed.Add(key);
        }
        else if (!held && s_held.Remove(key))
        {
            s_released.Add(key);
        }
    }

    public static void AddCharacter(char c) => s_chars.Add(c);

    public static void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>Forgets all input (hosts call it on start; tests between cases).</summary>
    public static void Reset()
    {
        s_touches.Clear();
        s_held.Clear();
        s_pressed.Clear();
        s_released.Clear();
        s_chars.Clear();
        PointerPosition = Vector2.Zero;
        PointerDown = PointerHeld = PointerUp = false;
        ScrollDelta = 0;
    }
}

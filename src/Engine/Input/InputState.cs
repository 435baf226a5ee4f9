using System.Numerics;

namespace Engine;

/// <summary>
/// One world's input of this frame, written by its host before the frame (or by tests) and read by the game through
/// <see cref="Input"/>. Positions are in the virtual screen (see <see cref="Screen"/>), origin at the top left.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<char> _chars = new();

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public float ScrollDelta { get; private set; }

    public IReadOnlyList<char> TypedCharacters => _chars;

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    public bool IsKeyPressed(Key key) => _pressed.Contains(key);

    public bool IsKeyReleased(Key key) => _released.Contains(key);

    /// <summary>Starts a new input frame: one-frame flags clear, held state stays.</summary>
    public void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
        _chars.Clear();
        ScrollDelta = 0;
        PointerDown = false;
        PointerUp = false;
        _touches.Clear();
        if (PointerHeld)
        {
            _touches.Add(new Touch(0, PointerPosition, Vector2.Zero, TouchPhase.Stationary));
        }
    }

    /// <summary>Feeds the mouse or first finger: position, and whether the button is held now.</summary>
    public void SetPointer(Vector2 position, bool held)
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
        _touches.Clear();
        if (held || wasHeld)
        {
            _touches.Add(new Touch(0, position, delta, phase));
        }
    }

    /// <summary>Adds a further finger to this frame's touches, after the pointer's own.</summary>
    public void AddTouch(Touch touch) => _touches.Add(touch);

    public void SetKey(Key key, bool held)
    {
        if (held && _held.Add(key))
        {
            _pressed.Add(key);
        }
        else if (!held && _held.Remove(key))
        {
            _released.Add(key);
        }
    }

    public void AddCharacter(char c) => _chars.Add(c);

    public void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>Forgets all input.</summary>
    public void Reset()
    {
        _touches.Clear();
        _held.Clear();
        _pressed.Clear();
        _released.Clear();
        _chars.Clear();
        PointerPosition = Vector2.Zero;
        PointerDown = PointerHeld = PointerUp = false;
        ScrollDelta = 0;
    }
}

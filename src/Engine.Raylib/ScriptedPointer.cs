using System.Numerics;

namespace Engine.RaylibHost;

/// <summary>
/// A pointer a script moves and presses in the window's place: while a window host has one, each frame feeds its
/// position (in the virtual screen) and button to the world's input where the mouse's would go.
/// </summary>
public sealed class ScriptedPointer
{
    public Vector2 Position { get; set; }

    public bool Held { get; set; }
}

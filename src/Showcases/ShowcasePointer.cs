using System.Numerics;
using Engine;

namespace Showcases;

/// <summary>
/// The pointer a showcase presses with, held by the world: while a press is under way its position and button are
/// the world's pointer input, set each frame a press step runs (and fed by the window's scripted pointer in the
/// desktop program, whose mouse takes over again once the press ends).
/// </summary>
public sealed class ShowcasePointer
{
    /// <summary>True while a press is under way.</summary>
    public bool Active { get; private set; }

    public Vector2 Position { get; private set; }

    public bool Held { get; private set; }

    /// <summary>The pointer of the running world.</summary>
    public static ShowcasePointer Current => World.Require().State<ShowcasePointer>();

    /// <summary>Puts the pointer at the position, held or not, from this frame on.</summary>
    public void Set(Vector2 position, bool held)
    {
        Active = true;
        Position = position;
        Held = held;
        Input.SetPointer(position, held);
    }

    /// <summary>Hands the pointer back to the device once the press is over.</summary>
    public void Release() => Active = false;
}

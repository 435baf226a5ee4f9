using System.Numerics;
using Engine;

namespace Showcases;

/// <summary>
/// The pointer a showcase presses and drags with, held by the world: each move, press or release reaches the world's
/// pointer input at the start of the next frame, before anything reads it, as a device's does (in the desktop
/// program the window keeps its mouse out while a press or drag is under way, and lets it in again after).
/// </summary>
public sealed class ShowcasePointer
{
    /// <summary>True while a press or drag is under way.</summary>
    public bool Active { get; private set; }

    /// <summary>The pointer of the running world.</summary>
    public static ShowcasePointer Current => World.Require().State<ShowcasePointer>();

    /// <summary>Puts the pointer at the position, held or not, from the next frame on.</summary>
    public void Set(Vector2 position, bool held)
    {
        Active = true;
        World.Require().MainContext.Post(static state =>
        {
            var (at, down) = ((Vector2, bool))state!;
            Input.SetPointer(at, down);
        }, (position, held));
    }

    /// <summary>Hands the pointer back to the device once the press or drag is over.</summary>
    public void Release() => Active = false;
}

using Engine;

namespace Bench;

/// <summary>A per-frame component that only counts its frames (the hook loop's own cost, next to nothing else).</summary>
public sealed class Counter : Component
{
    public int Frames { get; private set; }

    protected override void Update() => Frames++;

    /// <summary>The same count called directly, for the reference that walks these components without the hook loop.</summary>
    public void Count() => Update();
}

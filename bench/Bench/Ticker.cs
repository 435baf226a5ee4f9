using System.Numerics;
using Engine;

namespace Bench;

/// <summary>A typical small per-frame component: keeps time and moves its object.</summary>
public sealed class Ticker : Component
{
    private float _elapsed;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        Transform.LocalPosition = new Vector3(MathF.Sin(_elapsed), 0, 0);
    }
}

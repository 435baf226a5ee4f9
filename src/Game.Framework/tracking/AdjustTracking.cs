using Engine;

namespace kolra.tracking;

/// <summary>The adjust SDK's scene component: it has no SDK here, so it holds nothing and its start-up does nothing.</summary>
public sealed class AdjustTracking : Component
{
    public static void Init()
    {
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Engine;

public static class Liveness
{
    /// <summary>True for a reference that is neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}

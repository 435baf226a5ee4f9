using Engine;

namespace kolra;

/// <summary>Marks an object that a networked destroy must not return to the pools.</summary>
public sealed class PreventPoolReturn : Component
{
}

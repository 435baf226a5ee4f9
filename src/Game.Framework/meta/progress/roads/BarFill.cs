using Engine.UI;

namespace kolra.meta.progress.roads;

/// <summary>How a road's fill bar fills: its method and its origin (0: from the left or the bottom).</summary>
public readonly record struct BarFill(FillMethod Method, int Origin);

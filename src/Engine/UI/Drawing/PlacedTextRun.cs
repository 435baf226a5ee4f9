using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A run of text in one style at its place on screen (top-left of the run, pixels) and size in pixels. Its text is
/// a range of its label's layout, valid until the label's command is refilled.
/// </summary>
public readonly record struct PlacedTextRun(ReadOnlyMemory<char> Text, Vector2 Position, float Size, Color Color, bool Bold);

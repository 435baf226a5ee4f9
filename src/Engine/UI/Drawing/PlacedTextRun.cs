using System.Numerics;

namespace Engine.UI;

/// <summary>A run of text in one style at its place on screen (top-left of the run, pixels) and size in pixels.</summary>
public readonly record struct PlacedTextRun(string Text, Vector2 Position, float Size, Color Color, bool Bold);

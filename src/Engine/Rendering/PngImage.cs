namespace Engine;

/// <summary>A decoded picture: pixels row by row from the top.</summary>
internal readonly record struct PngImage(int Width, int Height, Color[] Pixels);

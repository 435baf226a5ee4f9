namespace Engine.UI;

/// <summary>One laid-out line: its runs (<see cref="RunCount"/> of the layout's runs from <see cref="FirstRun"/>) and its size.</summary>
public readonly record struct TextLine(int FirstRun, int RunCount, float Width, float Height);

/// <summary>
/// A run of one style inside a line: <see cref="Length"/> characters of the layout's text from <see cref="Start"/>
/// (read with <see cref="TextLayout.TextOf"/>), <see cref="X"/> from the line's start.
/// </summary>
public readonly record struct TextLineRun(int Start, int Length, float X, float Size, Color Color, bool Bold);

namespace Engine.UI;

/// <summary>One laid-out line: its runs (x from the line's start) and its size.</summary>
public sealed record TextLine(IReadOnlyList<TextLineRun> Runs, float Width, float Height);

/// <summary>A run of one style inside a line.</summary>
public sealed record TextLineRun(string Text, float X, float Size, Color Color, bool Bold);

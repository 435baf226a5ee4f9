namespace Engine.UI;

/// <summary>A piece of text in one style; a null colour or size means the label's own.</summary>
public sealed record TextSpan(string Text, Color? Color, bool Bold, float? Size);

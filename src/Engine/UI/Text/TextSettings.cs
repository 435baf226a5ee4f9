namespace Engine.UI;

/// <summary>Everything that shapes a label's layout apart from its text and width.</summary>
public readonly record struct TextSettings(float FontSize, bool Bold, Color Color, TextAnchor Alignment, bool Wrap, bool Truncate, bool RichText, float LineSpacing);

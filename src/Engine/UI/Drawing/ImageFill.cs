namespace Engine.UI;

/// <summary>How much of a filled image shows, and from where (see <see cref="Image"/>).</summary>
public readonly record struct ImageFill(FillMethod Method, float Amount, int Origin, bool Clockwise);

namespace Engine.UI;

/// <summary>What a graphic inherits from above while the draw list is built: alpha, clip rectangle and canvas scale.</summary>
internal readonly record struct UiDrawContext(float Alpha, Rect? Clip, float Scale);

namespace Engine;

/// <summary>An event a clip raised: its name, the clip (index and name) and the clip time it sits at.</summary>
public readonly record struct AnimationEventArgs(string Name, int ClipIndex, string ClipName, float Time);

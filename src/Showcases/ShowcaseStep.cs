namespace Showcases;

/// <summary>One named step of a showcase: an action, then optionally a condition to wait for (bounded in frames).</summary>
public sealed record ShowcaseStep(string Name, Action? Action, Func<bool>? Until, int MaxFrames);

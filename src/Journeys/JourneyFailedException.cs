namespace Journeys;

/// <summary>A journey step that did not come about: the step's name and what the screen showed instead.</summary>
public sealed class JourneyFailedException(string step, string reason)
    : Exception($"Journey step \"{step}\" failed: {reason}")
{
    public string Step { get; } = step;
}

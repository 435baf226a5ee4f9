/*
 * Carries the failing step's name separately from the message that includes it.
 */
namespace Showcases;

public sealed class ShowcaseFailedException(string showcase, string step, string reason)
    : Exception($"Showcase \"{showcase}\", step \"{step}\": {reason}.")
{
    public string Step { get; } = step;
}

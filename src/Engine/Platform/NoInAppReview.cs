namespace Engine.Platform;

/// <summary>
/// The in-app review of a platform without the flow: it reports itself unavailable and launches nothing.
/// </summary>
public sealed class NoInAppReview : IInAppReview
{
    public bool IsAvailable => false;

    public void Launch() => throw new InvalidOperationException("This platform has no in-app review flow.");
}

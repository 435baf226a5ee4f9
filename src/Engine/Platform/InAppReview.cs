namespace Engine.Platform;

/// <summary>The current world's in-app review flow; none on a platform or host without one.</summary>
public static class InAppReview
{
    public static IInAppReview? Service
    {
        get => World.Current?.State<Holder>().service;
        set => World.CurrentState<Holder>().service = value;
    }

    private sealed class Holder
    {
        public IInAppReview? service;
    }
}

namespace Engine.Platform;

/// <summary>The store's in-app review flow, where the platform has one.</summary>
public interface IInAppReview
{
    /// <summary>Whether the platform offers the flow at all.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts the flow; only called while it is available.</summary>
    void Launch();
}

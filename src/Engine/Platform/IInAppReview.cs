namespace Engine.Platform;

/// <summary>
/// The store's in-app review flow: review information is asked for first and used up by one launch of the flow. A
/// failure of either throws.
/// </summary>
public interface IInAppReview
{
    /// <summary>Asks the store for review information; gives it.</summary>
    Task<string> RequestReviewFlowAsync();

    /// <summary>Launches the review flow with review information asked for before; completes when the flow ended.</summary>
    Task LaunchReviewFlowAsync(string reviewInfo);
}

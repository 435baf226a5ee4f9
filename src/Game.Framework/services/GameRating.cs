using System.Collections;
using Engine;
using Engine.Platform;
using kolra.util;

namespace kolra.services;

/// <summary>
/// The rating prompt's way to the store: <see cref="Show"/> launches the store's in-app review with review information
/// asked for before (<see cref="RequestReviewInfo"/>), which one launch uses up, and otherwise opens the app's store
/// page. An error of a request or a launch marks the flow failed, so the next <see cref="Show"/> opens the store page
/// as well and clears the mark. On a platform without the flow every <see cref="Show"/> opens the store page.
/// </summary>
public sealed class GameRating : SingletonMono<GameRating>
{
    private IInAppReview? reviewManager;
    private string? reviewInfo;
    private bool reviewFailed;

    /// <summary>Whether review information is held for the next launch.</summary>
    public static bool HasReviewInfo => Ins.reviewInfo is not null;

    /// <summary>Takes the platform's review flow and asks it for review information.</summary>
    public static void Init()
    {
        var rating = Ins;
        rating.reviewManager = InAppReview.Service;
        rating.reviewInfo = null;
        rating.reviewFailed = false;
        RequestReviewInfo();
    }

    /// <summary>Asks the review flow for review information on later frames; nothing without the flow.</summary>
    public static void RequestReviewInfo() => Ins.RequestReviewInfoInstance();

    public void RequestReviewInfoInstance()
    {
        if (reviewManager is not null)
        {
            StartRoutine(RequestReviewInfoRoutine());
        }
    }

    public static void Show()
    {
        var rating = Ins;
        if (rating.reviewManager is null || rating.reviewInfo is null)
        {
            AppPlatformUtils.OpenStorePage();
            return;
        }
        rating.StartRoutine(rating.LaunchReviewRoutine());
        if (rating.reviewFailed)
        {
            AppPlatformUtils.OpenStorePage();
            rating.reviewFailed = false;
        }
    }

    private IEnumerator RequestReviewInfoRoutine()
    {
        var request = reviewManager!.RequestReviewFlowAsync();
        yield return request;
        if (request.IsCompletedSuccessfully)
        {
            reviewInfo = request.Result;
        }
        else
        {
            Failed(request);
        }
    }

    private IEnumerator LaunchReviewRoutine()
    {
        var launch = reviewManager!.LaunchReviewFlowAsync(reviewInfo!);
        yield return launch;
        reviewInfo = null;
        if (!launch.IsCompletedSuccessfully)
        {
            Failed(launch);
        }
    }

    private void Failed(Task call)
    {
        reviewFailed = true;
        Log.Warning("The in-app review failed: " + call.Exception?.GetBaseException().Message);
    }
}

using Engine.Platform;
using kolra.util;

namespace kolra.services;

/// <summary>
/// The rating prompt's way to the store: <see cref="Show"/> leads a player who agreed to rate the game to the store's
/// in-app review where the platform offers it, and otherwise opens the app's store page. This platform's review flow
/// (<see cref="NoInAppReview"/>) reports itself unavailable, so every <see cref="Show"/> opens the store page.
/// </summary>
public sealed class GameRating : SingletonMono<GameRating>
{
    private IInAppReview? _reviewManager;

    /// <summary>Creates the platform's review manager.</summary>
    public static void Init() => Ins._reviewManager = new NoInAppReview();

    public static void Show()
    {
        if (Ins._reviewManager is { IsAvailable: true } review)
        {
            review.Launch();
            return;
        }
        AppPlatformUtils.OpenStorePage();
    }
}

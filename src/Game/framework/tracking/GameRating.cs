namespace kolra;

/// <summary>
/// The rating prompt. This platform has no in-app review flow, so none is prepared at start-up and <see cref="Show"/>
/// opens the app's store page, as a failed review flow does.
/// </summary>
public static class GameRating
{
    public static void Init()
    {
    }

    public static void Show() => AppPlatformUtils.OpenStorePage();
}

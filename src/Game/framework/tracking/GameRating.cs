namespace kolra;

/// <summary>Start-up of the rating prompt. This platform has no store review prompt, so none is prepared.</summary>
public static class GameRating
{
    public static void Init()
    {
    }
}

namespace kolra;

/// <summary>The animations of collected currencies, items and chest keys.</summary>
public sealed class CollectingManager
{
    public static CollectingManager Ins => SingletonInstance<CollectingManager>.Get(static () => new CollectingManager());

    /// <summary>Start-up of the collect animations; this class subscribes to nothing, so it changes nothing.</summary>
    public void Init()
    {
    }
}

namespace kolra;

/// <summary>
/// The animations of collected currencies, items and chest keys, and whether they may play (the tutorial's match
/// screen switches <see cref="AllowCollect"/> off when it shows). No collect animation is ever queued, so the switch
/// changes nothing the player sees.
/// </summary>
public sealed class CollectingManager
{
    public static CollectingManager Ins => SingletonInstance<CollectingManager>.Get(static () => new CollectingManager());

    /// <summary>Whether queued collect animations may play.</summary>
    public bool AllowCollect { get; set; } = true;

    /// <summary>Start-up of the collect animations; this class subscribes to nothing, so it changes nothing.</summary>
    public void Init()
    {
    }
}

namespace kolra;

/// <summary>The animations of collected currencies, items and chest keys.</summary>
public sealed class CollectingManager
{
    public static CollectingManager Ins => SingletonInstance<CollectingManager>.Get(static () => new CollectingManager());

    /// <summary>Subscribes the animations to the currency-added, item-added and chest-key-added events.</summary>
    public void Init() => StandInCalls.Record($"{nameof(CollectingManager)}.{nameof(Init)}");
}

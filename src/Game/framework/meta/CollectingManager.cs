namespace kolra;

/// <summary>The animations of collected currencies, items and chest keys.</summary>
public sealed class CollectingManager
{
    private static CollectingManager? s_instance;

    static CollectingManager()
    {
        SingletonStatics.Register(static () => s_instance = null);
    }

    public static CollectingManager Ins => s_instance ??= new CollectingManager();

    /// <summary>Subscribes the animations to the currency-added, item-added and chest-key-added events.</summary>
    public void Init() => StandInCalls.Record($"{nameof(CollectingManager)}.{nameof(Init)}");
}

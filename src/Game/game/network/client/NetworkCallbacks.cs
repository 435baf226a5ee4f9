namespace game.network.client;

/// <summary>The shared do-nothing callbacks that fill every empty callback slot of the realtime client.</summary>
public static class NetworkCallbacks
{
    public static readonly Action None = static () => { };

    public static void NoneOf<T>(T _) { }

    public static void NoneOf<T1, T2>(T1 _, T2 __) { }

    /// <summary>The handler without the removed one, or the do-nothing handler once none is left.</summary>
    public static T Without<T>(T handler, T removed, T none) where T : Delegate => (T?)Delegate.Remove(handler, removed) ?? none;
}

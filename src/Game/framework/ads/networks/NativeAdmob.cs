namespace kolra.ads.networks;

/// <summary>
/// The bridge to the platform's native ad module of the ADMOB network. This platform has no such module, so
/// <see cref="Initialize"/> reports the module initialised at once and it serves no ad.
/// </summary>
public static class NativeAdmob
{
    /// <summary>Raised when the native module is initialised.</summary>
    public static event Action OnInitialized
    {
        add => Engine.World.CurrentState<Listeners>().Add(value);
        remove => Engine.World.CurrentState<Listeners>().Remove(value);
    }

    public static void Initialize() => Engine.World.CurrentState<Listeners>().initialized();

    private sealed class Listeners
    {
        public Action initialized = static () => { };

        public void Add(Action listener) => initialized = (initialized + listener)!;

        public void Remove(Action listener) => initialized = (initialized - listener)!;
    }
}

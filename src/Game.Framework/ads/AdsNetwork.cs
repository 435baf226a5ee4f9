namespace kolra.ads;

/// <summary>
/// The adapter of one ad network, made from its configuration entry; it holds at most one displayer per format,
/// in the order they were registered.
/// </summary>
public abstract class AdsNetwork
{
    protected AdsNetwork(AdsNetworkConfig config)
    {
        Config = config;
        Id = config.id;
        PlatformConfig = config.android;
    }

    public AdsNetworkID Id { get; }

    public AdsNetworkConfig Config { get; }

    /// <summary>The entry's record for the running platform.</summary>
    public PlatformConfig PlatformConfig { get; }

    /// <summary>The displayers by format, in the order they were registered.</summary>
    public readonly OrderedDictionary<AdsType, AdsDisplayer> displayers = new();

    /// <summary>Raised by the displayers when an ad of that format has loaded.</summary>
    public event Action<AdsType> onAdsLoaded = static _ => { };

    /// <summary>The network's name, which the controllers report to analytics.</summary>
    public override string ToString() => GetType().Name;

    /// <summary>Starts the network's SDK and sets up its displayers.</summary>
    public abstract void Init();

    /// <summary>Makes the displayer of one format; throws when the network has none for it.</summary>
    public abstract AdsDisplayer CreateAdsDisplayer(AdsType type, DisplayConfig displayConfig);

    /// <summary>The network's displayer of the format, made by <see cref="CreateAdsDisplayer"/> when there is none yet.</summary>
    public AdsDisplayer RegisterDisplayer(AdsType type, DisplayConfig displayConfig)
    {
        if (displayers.TryGetValue(type, out var existing))
        {
            return existing;
        }
        var made = CreateAdsDisplayer(type, displayConfig);
        displayers.Add(type, made);
        return made;
    }

    public void RaiseAdsLoaded(AdsType type) => onAdsLoaded(type);
}

using Engine;
using kolra.services;

namespace kolra;

/// <summary>Typed reads of remote configuration values with the caller's defaults, served by <see cref="configProvider"/>.</summary>
public static class RemoteConfig
{
    /// <summary>
    /// The current world's active provider; the system boot step sets the cloud one up before any reader runs.
    /// </summary>
    public static RemoteConfigProvider configProvider
    {
        get => World.Require().State<Slot>().provider;
        set => World.Require().State<Slot>().provider = value;
    }

    /// <summary>Makes the cloud backend's provider the active one and starts it.</summary>
    public static void Init()
    {
        configProvider = new CloudConfigProvider();
        configProvider.Init();
    }

    public static int GetInt(string key, int defaultValue) => configProvider.GetInt(key, defaultValue);

    public static long GetLong(string key, long defaultValue) => configProvider.GetLong(key, defaultValue);

    public static double GetDouble(string key, double defaultValue) => configProvider.GetDouble(key, defaultValue);

    public static string GetString(string key, string defaultValue) => configProvider.GetString(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue) => configProvider.GetBool(key, defaultValue);

    public static T Get<T>(string key, T defaultValue) where T : class => configProvider.Get(key, defaultValue);

    /// <summary>One world's active provider.</summary>
    private sealed class Slot
    {
        public RemoteConfigProvider provider = new DefaultConfigProvider();
    }
}

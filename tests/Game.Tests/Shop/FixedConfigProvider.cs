/*
 * Answers integer reads from a dictionary fixed at construction and hands other typed reads back
 * their caller's default, so a test that calls Install decides which integers RemoteConfig serves.
 */
using kolra;

namespace Game.Tests.Shop;

/// <summary>A remote configuration of fixed integers; every other read gives its default.</summary>
internal sealed class FixedConfigProvider(Dictionary<string, int> ints) : RemoteConfigProvider
{
    /// <summary>
    /// Assigns the static RemoteConfig.configProvider, so the new provider stays in place until
    /// something assigns another. A key given twice makes the dictionary constructor throw.
    /// </summary>
    public static void Install(params (string Key, int Value)[] ints) =>
        RemoteConfig.configProvider = new FixedConfigProvider(new Dictionary<string, int>(ints.Select(static pair => KeyValuePair.Create(pair.Key, pair.Value))));

    public override void Init()
    {
    }

    public override void SetDefault(string key, object defaultValue)
    {
    }

    public override int GetInt(string key, int defaultValue) => ints.GetValueOrDefault(key, defaultValue);

    public override long GetLong(string key, long defaultValue) => defaultValue;

    public override double GetDouble(string key, double defaultValue) => defaultValue;

    public override string GetString(string key, string defaultValue) => defaultValue;

    public override bool GetBool(string key, bool defaultValue) => defaultValue;

    public override T Get<T>(string key, T defaultValue) => defaultValue;
}

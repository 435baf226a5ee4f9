/*
 * Holds no state: the getters ignore the key and echo the caller's argument, so they work before
 * Init and in any order.
 */
namespace kolra;

/// <summary>The provider of builds without a remote source: every read gives its default.</summary>
public sealed class DefaultConfigProvider : RemoteConfigProvider
{
    public override void Init()
    {
    }

    /// <summary>
    /// Discards the pair: after SetDefault("x", 9), GetInt("x", 5) still gives 5.
    /// </summary>
    public override void SetDefault(string key, object defaultValue)
    {
    }

    public override int GetInt(string key, int defaultValue) => defaultValue;

    public override long GetLong(string key, long defaultValue) => defaultValue;

    public override double GetDouble(string key, double defaultValue) => defaultValue;

    public override string GetString(string key, string defaultValue) => defaultValue;

    public override bool GetBool(string key, bool defaultValue) => defaultValue;

    /// <summary>
    /// Hands a reference type back as the same instance, not a copy.
    /// </summary>
    public override T Get<T>(string key, T defaultValue) => defaultValue;
}

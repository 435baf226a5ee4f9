namespace kolra;

/// <summary>
/// A source of remote configuration values. Every read takes the caller's default: a read that fails gives it back
/// (and may register it with the service); <see cref="Get{T}"/> fills the given object from the key's JSON text.
/// </summary>
public abstract class RemoteConfigProvider
{
    public abstract void Init();

    public abstract void SetDefault(string key, object defaultValue);

    public abstract int GetInt(string key, int defaultValue);

    public abstract long GetLong(string key, long defaultValue);

    public abstract double GetDouble(string key, double defaultValue);

    public abstract string GetString(string key, string defaultValue);

    public abstract bool GetBool(string key, bool defaultValue);

    /// <summary>Overwrites the members of <paramref name="defaultValue"/> that the key's JSON names, and returns it.</summary>
    public abstract T Get<T>(string key, T defaultValue) where T : class;
}

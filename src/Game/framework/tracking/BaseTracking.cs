namespace kolra.tracking;

/// <summary>One analytics vendor: started once, then told every event (with or without parameters) and every login of the player.</summary>
public abstract class BaseTracking
{
    public abstract void Init();

    public abstract void OnEvent(string name);

    /// <summary>An event with named parameters, in the order given.</summary>
    public abstract void OnEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    public abstract void OnUserLogin(string authId);
}

using System.Text.Json.Serialization;
using kolra.util;

namespace kolra.userdata;

/// <summary>
/// The root of the player's data: a dirty flag, a switch that keeps the object out of local saving, the lifecycle
/// hooks the local save store calls, and a registry of observers and handlers notified by scope when the data
/// changes. A class of player data has a public parameterless constructor, stores its public fields (members marked
/// as ignored are rebuilt in <see cref="OnLoad"/>) and reaches its one object through <see cref="LocalData.Get{T}"/>.
/// </summary>
public abstract class BaseUserData : INotifySource
{
    [JsonIgnore]
    public bool dirty;

    [JsonIgnore]
    public bool saveLocally = true;

    [JsonIgnore]
    protected readonly ScopedObserverHub<BaseUserData> provider = new();

    public event Action OnDelete = static () => { };

    public virtual void OnInit() => dirty = true;

    public virtual void OnLoad()
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnQuit()
    {
    }

    public virtual void OnWillDeleted() => OnDelete();

    /// <summary>Registers the observer under each scope and tells it once at once.</summary>
    public void Subscribe(IScopeObserver observer, params string[] scopes) => Subscribe(observer, false, scopes);

    public void Subscribe(IScopeObserver observer, bool first, params string[] scopes)
    {
        provider.Subscribe(observer, first, scopes);
        observer.OnNotify(this, scopes);
    }

    /// <summary>Adds the handler under the scope (once); with <paramref name="notify"/> it also runs at once.</summary>
    public void Subscribe(string scope, Action<BaseUserData> handler, bool notify)
    {
        provider.AddListener(scope, handler);
        if (notify)
        {
            handler(this);
        }
    }

    public void Unsubscribe(IScopeObserver observer) => provider.RemoveObserver(observer);

    public void Unsubscribe(string scope, Action<BaseUserData> handler) => provider.RemoveListener(scope, handler);

    public void Notify(params ReadOnlySpan<string> scopes) => provider.Notify(this, scopes);

    public void DirtyAndNotify(params ReadOnlySpan<string> scopes)
    {
        dirty = true;
        Notify(scopes);
    }

    /// <summary>Clears the dirty flag and writes the object to the device now (nothing is written while it may not be saved locally).</summary>
    public void Save()
    {
        dirty = false;
        LocalData.Save(this);
    }

    public void SaveAndNotify(params ReadOnlySpan<string> scopes)
    {
        Save();
        Notify(scopes);
    }
}

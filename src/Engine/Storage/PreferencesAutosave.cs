namespace Engine;

/// <summary>
/// Writes the preference store at the end of any frame that changed it, and when the world goes away. Given a store,
/// that store is the world's own (<see cref="Preferences.Store"/> while the world is current).
/// </summary>
public sealed class PreferencesAutosave : WorldSystem
{
    public PreferencesAutosave(PreferenceStore? store = null) => Store = store;

    /// <summary>The world's own store, or none when the world uses the process's store.</summary>
    public PreferenceStore? Store { get; }

    public override void EndOfFrame() => Preferences.Store.SaveIfDirty();

    public override void OnWorldDisposed() => (Store ?? Preferences.Store).SaveIfDirty();
}

namespace Engine;

/// <summary>Writes the preference store at the end of any frame that changed it, and when the world goes away.</summary>
public sealed class PreferencesAutosave : WorldSystem
{
    public override void EndOfFrame() => Preferences.Store.SaveIfDirty();

    public override void OnWorldDisposed() => Preferences.Store.SaveIfDirty();
}

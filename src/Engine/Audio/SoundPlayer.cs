namespace Engine;

/// <summary>
/// Plays one sound of a sound database from its object: <see cref="Play"/> starts it from the beginning, ending the
/// sound it started before; the sound also ends when the component is disabled or destroyed. Without an audio
/// device the sound runs silently.
/// </summary>
public sealed class SoundPlayer : Component
{
    public string database = "";
    public string soundName = "";

    private SoundHandle? _handle;

    /// <summary>The sound this player started, while it plays.</summary>
    public SoundHandle? Playing => _handle is { IsPlaying: true } ? _handle : null;

    public void Play()
    {
        Stop();
        _handle = Audio.Play(database, soundName);
    }

    public void Stop()
    {
        _handle?.Stop();
        _handle = null;
    }

    protected internal override void OnDisable() => Stop();
}

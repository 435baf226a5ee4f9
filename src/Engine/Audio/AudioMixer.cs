namespace Engine;

/// <summary>
/// The audio mixer: music, sound-effect and in-match sound-effect channels, each with a volume in dB exposed under a
/// parameter name ("MusicVolume", "SfxVolume", "InGameSfxVolume"). Fades are tweens of a channel's volume on real time
/// (they go on while the game is paused); a new fade of a channel replaces the one running on it.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDb = -80;
    public const float MaxDb = 20;
    public const string Music = "Music";
    public const string Sfx = "Sfx";
    public const string InGameSfx = "InGameSfx";

    private readonly List<MixerChannel> _channels = new()
    {
        new MixerChannel(Music, "MusicVolume"),
        new MixerChannel(Sfx, "SfxVolume"),
        new MixerChannel(InGameSfx, "InGameSfxVolume"),
    };

    public IReadOnlyList<MixerChannel> Channels => _channels;

    /// <summary>The channel of a name; unknown names fall back to the sound-effect channel.</summary>
    public MixerChannel Channel(string? name) => _channels.Find(c => c.Name == name) ?? _channels[1];

    /// <summary>Reads an exposed parameter; false for an unknown name.</summary>
    public bool TryGetFloat(string parameter, out float volumeDb)
    {
        var channel = _channels.Find(c => c.Parameter == parameter);
        volumeDb = channel?.VolumeDb ?? 0;
        return channel is not null;
    }

    /// <summary>Writes an exposed parameter; false (and nothing changes) for an unknown name.</summary>
    public bool SetFloat(string parameter, float volumeDb)
    {
        var channel = _channels.Find(c => c.Parameter == parameter);
        if (channel is null)
        {
            return false;
        }
        channel.VolumeDb = volumeDb;
        return true;
    }

    /// <summary>Slides a channel's volume to <paramref name="volumeDb"/> over <paramref name="seconds"/> (0 sets it at once).</summary>
    public Tween FadeTo(string channelName, float volumeDb, float seconds) => Fade(Channel(channelName), volumeDb, seconds);

    /// <summary>As <see cref="FadeTo"/>, for the channel of an exposed parameter; none (and nothing changes) for an unknown name.</summary>
    public Tween? FadeParameter(string parameter, float volumeDb, float seconds) =>
        _channels.Find(c => c.Parameter == parameter) is { } channel ? Fade(channel, volumeDb, seconds) : null;

    public Tween Mute(string channelName, float seconds) => FadeTo(channelName, SilentDb, seconds);

    public Tween Unmute(string channelName, float seconds) => FadeTo(channelName, 0, seconds);

    private static Tween Fade(MixerChannel channel, float volumeDb, float seconds)
    {
        var id = FadeId(channel);
        Tweens.KillById(id);
        var fade = Tweens.Float(() => channel.VolumeDb, v => channel.VolumeDb = v, volumeDb, seconds)
            .SetEase(Ease.Linear)
            .SetIgnoreTimeScale()
            .SetId(id);
        if (seconds <= 0)
        {
            fade.Complete();
        }
        return fade;
    }

    private static string FadeId(MixerChannel channel) => "mixer-fade:" + channel.Name;
}

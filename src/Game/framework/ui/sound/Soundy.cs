using Engine;

namespace kolra;

/// <summary>
/// The mixer's sound channels by their volume parameter names (from <see cref="GlobalConfig"/>):
/// muting fades a channel's parameter down to silence, a duration of 0 at once; a new fade replaces the running one.
/// </summary>
public static class Soundy
{
    public static string MusicParam => GlobalConfig.Ins?.musicParam ?? GlobalConfig.kDefaultMusicParam;

    public static string SfxParam => GlobalConfig.Ins?.sfxParam ?? GlobalConfig.kDefaultSfxParam;

    /// <summary>Fades the channel of the parameter to silence over <paramref name="duration"/> seconds of real time.</summary>
    public static void ToMute(string param, float duration)
    {
        var mixer = Audio.Mixer;
        var channel = mixer.Channels.FirstOrDefault(candidate => candidate.Parameter == param);
        if (channel is null)
        {
            Log.Error($"The mixer has no volume parameter \"{param}\".");
            return;
        }
        mixer.Mute(channel.Name, duration);
    }
}

using Engine;

namespace kolra.ui.sound;

/// <summary>
/// The mixer's three sound channels (music, sound effects, in-match sound effects) by the volume parameter names
/// <see cref="GlobalConfig"/> gives. Muting fades a channel's parameter down to <see cref="kMutedDb"/> and unmuting up
/// to <see cref="kUnmutedDb"/>, linearly on real time from the value it has; a duration of 0 sets it at once. A new
/// fade of a parameter stops the one running on it. The fades are the mixer's, of the world; nothing stores the volumes.
/// </summary>
public static class Soundy
{
    public const float kMutedDb = AudioMixer.SilentDb;
    public const float kUnmutedDb = 0;

    public static string MusicParam => GlobalConfig.Ins?.musicParam ?? GlobalConfig.kDefaultMusicParam;

    public static string SfxParam => GlobalConfig.Ins?.sfxParam ?? GlobalConfig.kDefaultSfxParam;

    public static string IngameSfxParam => GlobalConfig.Ins?.ingameSfxParam ?? GlobalConfig.kDefaultIngameSfxParam;

    public static void ToMute(string param, float duration) => FadeTo(param, kMutedDb, duration);

    public static void ToUnmute(string param, float duration) => FadeTo(param, kUnmutedDb, duration);

    /// <summary>Writes the parameter at once (a fade running on it goes on).</summary>
    public static void SetVolume(string param, float volume)
    {
        if (!Audio.Mixer.SetFloat(param, volume))
        {
            ReportUnknown(param);
        }
    }

    /// <summary>The parameter's value in dB; 0 for a parameter the mixer does not have.</summary>
    public static float GetVolume(string param)
    {
        if (!Audio.Mixer.TryGetFloat(param, out var volume))
        {
            ReportUnknown(param);
        }
        return volume;
    }

    private static void FadeTo(string param, float goal, float duration)
    {
        if (Audio.Mixer.FadeParameter(param, goal, duration) is null)
        {
            ReportUnknown(param);
        }
    }

    private static void ReportUnknown(string param) => Log.Error($"The mixer has no volume parameter \"{param}\".");
}

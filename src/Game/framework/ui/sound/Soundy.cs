using Engine;

namespace kolra;

/// <summary>
/// The mixer's three sound channels (music, sound effects, in-match sound effects) by the volume parameter names
/// <see cref="GlobalConfig"/> gives. Muting fades a channel's parameter down to <see cref="kMutedDb"/> and unmuting up
/// to <see cref="kUnmutedDb"/>, linearly on real time from the value it has; a duration of 0 sets it at once. A new
/// fade of a parameter stops the one running on it. Fades belong to the world; nothing stores the volumes.
/// </summary>
public static class Soundy
{
    public const float kMutedDb = -80;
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
        var fades = SoundState.Current.fades;
        if (fades.Remove(param, out var running))
        {
            running.Kill();
        }
        var mixer = Audio.Mixer;
        if (!mixer.TryGetFloat(param, out var from))
        {
            ReportUnknown(param);
            return;
        }
        if (duration <= 0)
        {
            mixer.SetFloat(param, goal);
            return;
        }
        Tween? fade = null;
        fade = Tweens.Float(from, goal, duration, volume => mixer.SetFloat(param, volume))
            .SetEase(Ease.Linear)
            .SetIgnoreTimeScale()
            .OnComplete(() =>
            {
                if (fades.TryGetValue(param, out var current) && current == fade)
                {
                    fades.Remove(param);
                }
            });
        fades[param] = fade;
    }

    private static void ReportUnknown(string param) => Log.Error($"The mixer has no volume parameter \"{param}\".");
}

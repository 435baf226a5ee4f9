namespace Engine;

/// <summary>
/// A short generated sound: a wave whose pitch slides from <see cref="frequency"/> to <see cref="endFrequency"/> over
/// <see cref="duration"/> seconds, rising over <see cref="attack"/> seconds and fading out over the rest.
/// The same recipe always gives the same samples.
/// </summary>
public sealed class SynthRecipe
{
    public const int SampleRate = 22050;

    public SynthWave wave = SynthWave.Sine;
    public float frequency = 440;

    /// <summary>Pitch at the end; 0 keeps <see cref="frequency"/>.</summary>
    public float endFrequency;
    public float duration = 0.2f;
    public float attack = 0.005f;
    public float volume = 0.6f;

    public AudioClip Build(string name)
    {
        var count = Math.Max(1, (int)(duration * SampleRate));
        var samples = new float[count];
        var random = new SeededRandom(StableHash.OfSigned(name));
        var end = endFrequency > 0 ? endFrequency : frequency;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var progress = i / (float)count;
            phase += (frequency + (end - frequency) * progress) / SampleRate;
            var cycle = (float)(phase - Math.Floor(phase));
            var value = wave switch
            {
                SynthWave.Sine => MathF.Sin(2 * MathF.PI * cycle),
                SynthWave.Square => cycle < 0.5f ? 1f : -1f,
                SynthWave.Triangle => 1 - 4 * MathF.Abs(cycle - 0.5f),
                SynthWave.Saw => 2 * cycle - 1,
                _ => random.Range(-1f, 1f),
            };
            var envelope = t < attack ? t / attack : 1 - (t - attack) / Math.Max(1e-4f, duration - attack);
            samples[i] = value * volume * Math.Clamp(envelope, 0, 1);
        }
        return new AudioClip(name, SampleRate, samples);
    }
}

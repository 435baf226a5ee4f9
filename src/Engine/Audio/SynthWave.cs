/*
 * Selects how SynthRecipe.Build computes each sample.
 */
namespace Engine;

public enum SynthWave
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>
    /// Ignores pitch; values are seeded from the clip name.
    /// </summary>
    Noise,
}

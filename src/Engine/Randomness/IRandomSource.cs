namespace Engine;

/// <summary>A source of random numbers; tests replace the game's source with a scripted one.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);
}

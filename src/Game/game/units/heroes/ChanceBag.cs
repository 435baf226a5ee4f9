using Engine;

namespace game.units.heroes;

/// <summary>
/// A roll that yields exactly floor(10 × chance) successes in every window of ten rolls: the random draws decide only
/// where in the window they fall. Rolls draw from the source it is given (the board's seeded stream).
/// </summary>
public sealed class ChanceBag
{
    public const int kWindow = 10;

    public float chance;
    public int quota;
    public int successes;
    public int rolls;
    public bool never;
    public readonly bool resetOnQuota;

    private IRandomSource? _random;

    public ChanceBag(float chance, bool resetOnQuota, IRandomSource random)
    {
        this.resetOnQuota = resetOnQuota;
        _random = random;
        SetChance(chance);
    }

    /// <summary>A bag without a source: it never succeeds until <see cref="Restart"/> gives it a chance and a source.</summary>
    public ChanceBag(bool resetOnQuota)
    {
        this.resetOnQuota = resetOnQuota;
        SetChance(0);
    }

    /// <summary>Starts over as a new bag of that chance drawing from <paramref name="random"/> would.</summary>
    public void Restart(float chance, IRandomSource random)
    {
        _random = random;
        successes = 0;
        SetChance(chance);
    }

    /// <summary>Chance at most 1; a quota of 0 (any chance below 0.1) never succeeds; the window's roll count restarts.</summary>
    public void SetChance(float p)
    {
        chance = Math.Min(1, p);
        quota = MathF.Abs(chance) < 1e-6f ? 0 : (int)MathF.Floor(chance * kWindow);
        never = quota == 0;
        rolls = 0;
    }

    /// <summary>
    /// Draws while the window still has room for chance, else succeeds without drawing. Without the early reset a
    /// success that reaches the quota inside the window reports false; the window's last roll reports its outcome.
    /// </summary>
    public bool Roll()
    {
        if (never || _random is null)
        {
            return false;
        }
        var success = rolls + quota + successes < kWindow ? _random.Range(0f, 1f) <= chance : true;
        if (success)
        {
            successes++;
        }
        rolls++;
        if (resetOnQuota)
        {
            if (successes == quota)
            {
                successes = rolls = 0;
            }
            return success;
        }
        if (rolls >= kWindow)
        {
            successes = rolls = 0;
            return success;
        }
        return success && successes < quota;
    }
}

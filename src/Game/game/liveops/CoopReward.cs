namespace game.liveops;

/// <summary>The CGC earned from one co-op wave step on.</summary>
public sealed class CoopReward
{
    public int wave;
    public float cgc;
}

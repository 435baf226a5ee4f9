namespace game.units;

/// <summary>A wave at which a mini boss comes, with its spawn delay.</summary>
public sealed class PVPSpawnMiniBossConfig
{
    public int wave = -1;
    public float spawnDelay = 2f;
}

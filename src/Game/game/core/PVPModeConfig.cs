/// <summary>Player-versus-player mode settings: when mini bosses come.</summary>
public sealed class PVPModeConfig : GameModeConfig
{
    /// <summary>Spawn delay of the mini bosses that come after the last listed wave.</summary>
    public float spawnMiniBossDelay = 2f;

    /// <summary>After the highest listed wave, a mini boss comes every this many waves.</summary>
    public int miniBossPerWave = 4;

    public List<PVPSpawnMiniBossConfig> miniBossAtWaves = new();
}

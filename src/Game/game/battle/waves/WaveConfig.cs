namespace game.battle.waves;

/// <summary>One wave of a mode: its number, the seconds between two mobs of a group and before the next wave, and its groups.</summary>
public sealed class WaveConfig
{
    public int wave;
    public float spawnInterval = 1f;
    public float delayForNextWave = 1f;
    public List<MobGroupConfig> mobGroups = new();
}

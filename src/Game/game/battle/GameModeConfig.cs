/// <summary>Wave, boss and mob-speed settings shared by the game modes.</summary>
public class GameModeConfig
{
    public int fakeWaveFromIdx = -1;
    public float baseSpeed = 0.7f;
    public float additionMobRatio = 0.1f;
    public float additionMobSpeed = 0.005f;
    public float healScale = 0.5f;
    public bool noEndGame;
    public int goldPerRoundAdd = 5;
    public float roundHealMultiply = 0.5f;
    public List<int> bossConfigs = new();
    public List<int> waves = new();
    public int fakeBossFromId = 1;
    public float fakeHealMultiply = 1f;
    public int spawnMiniBossFromWave = 5;
    public int spawnMiniBossPerWave = 10;
    public List<int> miniBossConfigs = new();
}

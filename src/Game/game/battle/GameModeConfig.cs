using System.Globalization;
using game.battle.waves;
using game.units;
using game.units.bosses;

namespace game.battle;

/// <summary>
/// The waves, round bosses, mini bosses and mob-speed settings of one game mode. Waves past the last configured one
/// repeat the waves from <see cref="fakeWaveFromIdx"/> on; mini bosses past the last repeat from <see cref="fakeBossFromId"/> on.
/// </summary>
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
    public List<BossConfig> bossConfigs = new();
    public List<WaveConfig> waves = new();
    public int fakeBossFromId = 1;
    public float fakeHealMultiply = 1f;
    public int spawnMiniBossFromWave = 5;
    public int spawnMiniBossPerWave = 10;
    public List<MiniBossConfig> miniBossConfigs = new();

    /// <summary>Whether every group that spawns must name a monster of the balance asset (PvP groups send deck cards instead).</summary>
    protected virtual bool GroupsNameMonsters => true;

    /// <summary>
    /// The entry serving the wave number. Past the last of the N entries the waves <see cref="fakeWaveFromIdx"/> to N
    /// repeat in a cycle; with <see cref="fakeWaveFromIdx"/> outside 1..N no entry serves a wave past N.
    /// </summary>
    public WaveConfig? FindWave(int wave)
    {
        var count = waves.Count;
        var from = fakeWaveFromIdx;
        if (wave > count)
        {
            if (from < 1 || from > count)
            {
                return null;
            }
            wave = from + ((wave - count - 1) % (count + 1 - from));
        }
        foreach (var entry in waves)
        {
            if (entry.wave == wave)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// The mini boss of the index; past the last one the mini bosses from <see cref="fakeBossFromId"/> (clamped to the
    /// last index and stored back) repeat in a cycle. The list must not be empty.
    /// </summary>
    public MiniBossConfig FindMiniBoss(int idx)
    {
        var count = miniBossConfigs.Count;
        fakeBossFromId = Math.Min(fakeBossFromId, count - 1);
        if (idx > count - 1)
        {
            idx = fakeBossFromId + ((idx - count) % (count - fakeBossFromId));
        }
        return miniBossConfigs[idx];
    }

    /// <summary>Refuses a wave group that names no known monster where monsters are spawned, or names an unknown one.</summary>
    public virtual void Validate(string modeName, IReadOnlySet<int> monsterIds)
    {
        foreach (var wave in waves)
        {
            foreach (var group in wave.mobGroups)
            {
                var named = group.monsterId != -1;
                var needed = group.amount >= 1 && GroupsNameMonsters;
                if ((named || needed) && !monsterIds.Contains(group.monsterId))
                {
                    throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                        $"{modeName}: a group of wave {wave.wave} names monster {group.monsterId}, which the monster list does not hold."));
                }
            }
        }
    }
}

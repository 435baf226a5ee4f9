using System.Globalization;
using game.battle;
using game.units;

namespace game.core;

/// <summary>Player-versus-player mode settings: when mini bosses come. The groups of a wave send deck cards by position.</summary>
public sealed class PVPModeConfig : GameModeConfig
{
    /// <summary>Spawn delay of the mini bosses that come after the last listed wave.</summary>
    public float spawnMiniBossDelay = 2f;

    /// <summary>After the highest listed wave, a mini boss comes every this many waves.</summary>
    public int miniBossPerWave = 4;

    public List<PVPSpawnMiniBossConfig> miniBossAtWaves = new();

    protected override bool GroupsNameMonsters => false;

    /// <summary>Also refuses a mode that lists waves but no mini-boss waves.</summary>
    public override void Validate(string modeName, IReadOnlySet<int> monsterIds)
    {
        base.Validate(modeName, monsterIds);
        if (waves.Count > 0 && miniBossAtWaves.Count == 0)
        {
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"{modeName}: no mini-boss waves are listed."));
        }
    }
}

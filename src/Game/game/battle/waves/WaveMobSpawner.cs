using game.battle.board;
using game.units;
using game.units.mobs;

namespace game.battle.waves;

/// <summary>Puts a wave's spawn record on a board's road through the board's spawn operations: the record's road, from its start.</summary>
public static class WaveMobSpawner
{
    /// <summary>The launched mob, or none online or when no template is registered under the record's pool key.</summary>
    public static MobController? Spawn(CharacterController side, MobData data, bool online = false) =>
        side.SpawnMobOnSpline(data, data.gate - 1, online);

    /// <summary>A mini boss of the wave on the record's road; the launched hero mob, or none online.</summary>
    public static HeroMobController? SpawnMiniBoss(CharacterController side, HeroMobData data, bool online = false) =>
        side.SpawnHeroMob(data, online, miniBoss: true, splineNumber: data.mobData.gate, isOriginal: true);
}

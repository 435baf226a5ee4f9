using game.units.mobs;

namespace game.units.bosses;

/// <summary>The spawn record of a round boss: its mob record, the key of its template and the level its behaviour receives.</summary>
public struct BossData
{
    public MobData mob;
    public string? assetKey;
    public int level;
}

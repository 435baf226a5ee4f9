/// <summary>
/// Puts the two-board spawn records on a board's roads: hero mobs and mini bosses as mobs of the hero-mob template,
/// round bosses as mobs of their boss template, each on a road of the board.
/// </summary>
public static class BoardSpawns
{
    /// <summary>The pool key of the template every hero mob is made from.</summary>
    public const string kHeroMobKey = "hero_mob";

    /// <summary>The hero mob on a random road of the board, or none when no hero-mob template is registered.</summary>
    public static MobController? SpawnHeroMob(CharacterController side, HeroMobData record)
    {
        var mob = record.mobData;
        mob.templateKey = kHeroMobKey;
        mob.gate = side.splines.Length > 1 ? side.Random.Range(0, side.splines.Length) + 1 : 1;
        return WaveMobSpawner.Spawn(side, mob);
    }

    /// <summary>The round boss on the board's first road, or none when its template is not registered.</summary>
    public static MobController? SpawnBoss(CharacterController side, BossData boss)
    {
        var mob = boss.mob;
        mob.templateKey = boss.assetKey;
        mob.gate = 1;
        return WaveMobSpawner.Spawn(side, mob);
    }

    /// <summary>A co-op monster on the road its record names, or none when its template is not registered.</summary>
    public static MobController? SpawnWaveMob(CharacterController side, MobData record) => WaveMobSpawner.Spawn(side, record);
}

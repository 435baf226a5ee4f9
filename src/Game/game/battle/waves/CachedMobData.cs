namespace game.battle.waves;

/// <summary>The state of a mob kept across a reconnect, under its network view id.</summary>
public readonly record struct CachedMobData(int ViewId, int SplineIndex, float Distance, long Hp, bool Reviving, int ReviveCount);

namespace game.units.bosses;

/// <summary>A hero swap the Psycho boss has chosen and not yet made.</summary>
public readonly record struct InfoHeroChange(int heroViewId, int heroId, int newHeroId, byte star, byte slotId);

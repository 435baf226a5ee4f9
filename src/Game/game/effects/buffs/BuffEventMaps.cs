namespace game.effects.buffs;

/// <summary>The event map of a board hero.</summary>
public sealed class HeroBuffEventMap : BuffEventMap;

/// <summary>The event map of a road unit.</summary>
public sealed class MobBuffEventMap : BuffEventMap;

/// <summary>The event map of a whole side.</summary>
public sealed class CharacterBuffEventMap : BuffEventMap;

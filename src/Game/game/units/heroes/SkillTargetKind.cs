namespace game.units.heroes;

/// <summary>What a hero's skill targets.</summary>
public enum SkillTargetKind
{
    /// <summary>No target: cast at once at an aiming point on the road.</summary>
    NoTarget = -1,

    /// <summary>Cast like <see cref="NoTarget"/>, at an aiming point.</summary>
    Area = 0,

    /// <summary>The behaviour's allies and the hero itself.</summary>
    Self_Allies = 1,

    /// <summary>The behaviour's allies; no cast while there are none.</summary>
    Allies = 2,

    /// <summary>Mobs; no cast while none is found.</summary>
    Enemies = 3,
}

namespace game.units.behaviours.glenn;

/// <summary>Glenn as a hero mob: its skill turns it to its right and raises a shield wall there, 0.65 units off, for <see cref="protectDuration"/> seconds; each peer raises its own.</summary>
public sealed class GlennMob : ShieldWallHeroMob
{
    public override bool EndSkillAtCastPoint()
    {
        PutWall(Controller.Transform.Position + wallDirection * kWallOffset);
        PlaySkillSound();
        return true;
    }
}

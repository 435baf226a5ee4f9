namespace game.battle.waves;

/// <summary>A group of one wave: which monster, how many, on which road, after what delay and at what speed (0: the mode's).</summary>
public sealed class MobGroupConfig
{
    /// <summary>Id of the monster in the balance asset's monster list; −1 names none.</summary>
    public int monsterId = -1;

    public int amount;
    public int star = 1;

    /// <summary>The 1-based road of the board the group uses.</summary>
    public int gate = 1;

    /// <summary>Seconds before the group's first mob.</summary>
    public float delay = 1f;

    public float speed;
}

/// <summary>A round boss on a road: a <see cref="MobController"/> that counts as a boss and keeps the level of its spawn record.</summary>
public sealed class BossController : MobController
{
    private BossBehaviour? _behaviour;

    public override bool IsBoss => true;

    /// <summary>The boss behaviour on the boss or below it, found once.</summary>
    public BossBehaviour? Behaviour => _behaviour ??= GetComponentInChildren<BossBehaviour>(includeInactive: true);

    /// <summary>The level of the boss's spawn record.</summary>
    public int Level { get; private set; }

    /// <summary>The boss's mob record and its level.</summary>
    public void SetData(BossData bossData)
    {
        SetData(bossData.mob);
        Level = bossData.level;
    }
}

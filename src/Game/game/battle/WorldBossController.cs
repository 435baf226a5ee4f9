using Engine;

/// <summary>
/// The world boss's behaviour. It holds the world's chance that the boss seals a slot it clears, 1 until lowered; a
/// chance at or below 0 never seals. The boss casts no skill, and its attack event does nothing.
/// </summary>
public sealed class WorldBossController : BossBehaviour
{
    public static float slotSealChance
    {
        get => State.slotSealChance;
        set => State.slotSealChance = value;
    }

    private static WorldState State => World.Require().State<WorldState>();

    public static void LowerSlotSealChance(float amount) => slotSealChance -= amount;

    public override bool CastSkill() => false;

    public override void OnAttackEvent()
    {
    }

    private sealed class WorldState
    {
        public float slotSealChance = 1;
    }
}

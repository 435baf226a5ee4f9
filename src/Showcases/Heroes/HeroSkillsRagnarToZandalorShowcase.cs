using game.units;

namespace Showcases.Heroes;

/// <summary>
/// The ten heroes Ragnar to Zandalor, five a board, the boards rivals of each other: each casts in turn (heals to the
/// rival's mobs, a tornado, a spinning volley, a bolt that grows ability power on weak mobs, a road block, chained
/// executes, stun pips, exploding shots, stun strikes), and each walks the other board's road as a hero mob casting
/// its mob skill (a taunt, shields, a jump ahead, disarms, a clone, a dive, a ride on another mob).
/// </summary>
public sealed class HeroSkillsRagnarToZandalorShowcase : HeroSkillsShowcaseBase
{
    public override string Name => "heroes/skills-4";
    public override string Description => "The heroes from Ragnar to Zandalor cast their skills on two rival boards and walk the other road as hero mobs.";

    protected override string[] MainHeroes => ["Ragnar", "Thanatos", "X", "Ymir", "Zandalor"];

    protected override string[] OtherHeroes => ["Sena", "Svasis", "Vavara", "Yol", "Yuumi"];

    protected override string Title => "Hero skills: Ragnar to Zandalor";

    protected override int Seed => 69;

    /// <summary>Weak mobs walk the main board's second road for the bolts and executes.</summary>
    protected override void OnRoadsFilled()
    {
        for (var i = 0; i < 8; i++)
        {
            var data = MobDataArgs.Create(MobKey, 1500, 0);
            data.SetSpeed(0.3f);
            Main.SpawnMob(data, MobKey, 1, 0.5f + i * 0.9f, online: false);
        }
    }
}

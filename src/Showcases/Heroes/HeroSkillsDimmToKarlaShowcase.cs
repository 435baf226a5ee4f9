namespace Showcases.Heroes;

/// <summary>
/// The eleven heroes from Dimm to Karla, six and five a board (Dimm, FadurSteelberd and Kabuki fill mana only in such
/// a match): missiles to the other board, links, a sapling, a ring of orbs, hexes, spears to an execution, a mob thrown
/// across and bouncing shots; their hero mobs lay smoke, shield themselves, open a zone, raise a wall, grow mobs, swap
/// places and drain.
/// </summary>
public sealed class HeroSkillsDimmToKarlaShowcase : HeroSkillsShowcaseBase
{
    public override string Name => "heroes/skills-2";
    public override string Description => "The heroes from Dimm to Karla cast their skills on two boards and walk the other road as hero mobs.";

    protected override string[] MainHeroes => ["Dimm", "FadurSteelberd", "Fahn", "Fangorn", "Flash", "Glenn"];

    protected override string[] OtherHeroes => ["Harley", "Hunken", "Kabuki", "Kaos", "Karla"];

    protected override string Title => "Hero skills: Dimm to Karla";

    protected override int Seed => 67;
}

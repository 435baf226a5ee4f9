namespace Showcases.Heroes;

/// <summary>
/// The twelve heroes Aatrox to Dart, six a board: each casts in turn (chains, mana-lock missiles, splash, mini
/// Angelicas, slows, bombs, star-ups, knock-ups), and each walks the other board's road as a hero mob casting its
/// mob skill.
/// </summary>
public sealed class HeroSkillsShowcase : HeroSkillsShowcaseBase
{
    public override string Name => "heroes/skills-1";
    public override string Description => "The heroes from Aatrox to Dart cast their skills on two boards and walk the other road as hero mobs.";

    protected override string[] MainHeroes => ["Aatrox", "Alena", "Alix", "Vaziz", "Anakin", "Angelica"];

    protected override string[] OtherHeroes => ["Anub", "Balthazar", "Blanka", "Clemens", "Cyrus", "Dart"];

    protected override string Title => "Hero skills: Aatrox to Dart";

    protected override int Seed => 56;
}

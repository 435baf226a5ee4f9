/// <summary>
/// The twelve heroes from Aatrox to Dart, six a board: chains, mana-lock missiles, splash, mini Angelicas, slows,
/// bombs, star-ups and knock-ups, and their hero mobs' skills on the other road.
/// </summary>
public sealed class HeroSkillsShowcase : HeroSkillsBoardsShowcase
{
    public override string Name => "heroes/skills-1";

    protected override string[] MainHeroes => ["Aatrox", "Alena", "Alix", "Vaziz", "Anakin", "Angelica"];

    protected override string[] OtherHeroes => ["Anub", "Balthazar", "Blanka", "Clemens", "Cyrus", "Dart"];

    protected override string Title => "Hero skills: Aatrox to Dart";

    protected override int Seed => 56;
}

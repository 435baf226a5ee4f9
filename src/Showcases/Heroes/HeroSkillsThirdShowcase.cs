using Engine;
using game.units.behaviours.otho;
using game.units.heroes;

namespace Showcases.Heroes;

/// <summary>
/// Kennen to Phiroth on two player-versus-player boards with fast mana: each casts in turn (a pulsing storm, feathers
/// called back, a falling block, a burning pool, rooting bullets, a portal, poison clouds, a pulling trap, marks), each
/// walks the other road as a hero mob and casts (a flight, a cleanse, spiders, walls, a dash, a blink), and at a round
/// change Otho raises the heroes of his board to star 2. Lenus and Otho fill mana here, which their cards do not.
/// </summary>
public sealed class HeroSkillsThirdShowcase : HeroSkillsShowcaseBase
{
    public override string Name => "heroes/skills-3";
    public override string Description => "The heroes from Kennen to Phiroth cast their skills on two boards and walk the other road as hero mobs.";

    protected override string[] MainHeroes => ["Kennen", "Leah", "Lenus", "Lloyd", "Lonah", "Lucia"];

    protected override string[] OtherHeroes => ["Lynx", "Montblanc", "Mune", "Otho", "Phiroth"];

    protected override string Title => "Hero skills: Kennen to Phiroth";

    protected override int Seed => 56;

    public override void Build(Scene scene)
    {
        base.Build(scene);
        Step("a round change on Otho's board", () => Other.ResetRound());
        Assert("Otho raised every hero of his board to star 2", () => Other.Heroes.All(hero => hero.Grade == Otho.kRaisedStar));
        var frames = 0;
        WaitUntil("three more seconds of skills", () => NoteCasts() && ++frames >= 180, 200);
    }

    protected override void Prepare(HeroController hero) => hero.usesMana = true;
}

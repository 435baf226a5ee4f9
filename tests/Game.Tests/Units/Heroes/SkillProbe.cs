using game.units.heroes;

namespace Game.Tests.Units.Heroes;

/// <summary>A test behaviour: its target kind and allies are set by the test; it counts starts, casts and ends, and can throw.</summary>
public sealed class SkillProbe : BaseHeroBehaviour
{
    public List<HeroController> allies = new();
    public bool throws;
    public bool channelled;
    public int starts;
    public int casts;
    public int ends;

    public override List<HeroController> FindSkillAllies() => [.. allies];

    public override void OnSkillStart() => starts++;

    public override bool CastSkill()
    {
        casts++;
        if (throws)
        {
            throw new InvalidOperationException("probe failure");
        }
        return !channelled;
    }

    public override void OnSkillEnd()
    {
        ends++;
        base.OnSkillEnd();
    }
}

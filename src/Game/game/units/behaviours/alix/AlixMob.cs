using Engine;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.alix;

/// <summary>Alix as a hero mob: its skill burns a share of the mana, up to a limit, of its last hitter and of <see cref="target"/> other random heroes of the board.</summary>
public sealed class AlixMob : BaseHeroMobBehaviour
{
    public int burnLimit;
    public float manaBurn;
    public int target;
    public SceneObject? vfxBulletMob;

    protected override bool Reusable => true;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        HeroMobFacing.FaceLastHitter(Controller);
    }

    public override bool EndSkillAtCastPoint()
    {
        var lastHitter = Controller.LastHitHero;
        if (lastHitter is not null)
        {
            Burn(lastHitter);
        }
        if (target >= 1 && Side is { } board)
        {
            foreach (var hero in SkillPicks.Distinct(board.Heroes, target, board.Random, lastHitter))
            {
                Burn(hero);
            }
        }
        return true;
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        HeroMobFacing.Reset(Controller);
    }

    private void Burn(HeroController hero)
    {
        hero.BurnMana(0, manaBurn, burnLimit);
        SkillVisual.PlaceAt(vfxBulletMob, hero.Transform.Position);
    }
}

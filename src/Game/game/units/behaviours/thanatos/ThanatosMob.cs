using Engine;
using game.effects.status;
using game.effects.status.hero;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.thanatos;

/// <summary>
/// Thanatos as a hero mob: its skill disarms the hero that hit it last and <see cref="targetAmount"/> - 1 random heroes
/// of the board that are neither stunned nor disarmed (the shortfall filled from the rest of the board when it holds
/// enough heroes); each disarmed hero drops its target.
/// </summary>
public sealed class ThanatosMob : BaseHeroMobBehaviour
{
    public int targetAmount = 1;
    public float disarmDuration = 1;
    public SceneObject? vfxBulletMob;
    public HeroController? targetHero;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        targetHero = HeroMobFacing.FaceLastHitter(Controller);
    }

    public override bool EndSkillAtCastPoint()
    {
        var list = new List<HeroController>();
        if (Controller.LastHitHero is { } lastHitter)
        {
            list.Add(lastHitter);
        }
        if (targetAmount > 1 && Side is { } board)
        {
            var wanted = targetAmount - 1;
            var free = board.Heroes.Where(hero => !hero.HasStatusEffect(StatusEffectType.Stun) && !hero.HasStatusEffect(StatusEffectType.Disarm));
            var picked = SkillPicks.Distinct(free, wanted, board.Random);
            list.AddRange(picked);
            if (picked.Count < wanted && board.Heroes.Count >= targetAmount)
            {
                var rest = board.Heroes.Where(hero => !list.Contains(hero));
                list.AddRange(SkillPicks.Distinct(rest, wanted - picked.Count, board.Random));
            }
        }
        foreach (var hero in list)
        {
            hero.AddStatusEffect(new HeroDisarmEffect(disarmDuration));
            hero.SetTarget(null);
            SkillVisual.PlaceAt(vfxBulletMob, hero.Transform.Position);
        }
        PlaySkillSound();
        return true;
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        HeroMobFacing.Reset(Controller);
    }
}

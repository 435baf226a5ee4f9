using Engine;
using game.battle.board;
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

    // The heroes the skill disarms, its candidates and the draw's working lists, kept by the mob.
    [NonSerialized] private readonly List<HeroController> _targets = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroController> _candidates = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroController> _picked = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroController> _left = new(CharacterController.kUnitListRoom);

    protected override bool Reusable => true;

    protected override void Clear() => targetHero = null;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        targetHero = HeroMobFacing.FaceLastHitter(Controller);
    }

    public override bool EndSkillAtCastPoint()
    {
        _targets.Clear();
        if (Controller.LastHitHero is { } lastHitter)
        {
            _targets.Add(lastHitter);
        }
        if (targetAmount > 1 && Side is { } board)
        {
            var wanted = targetAmount - 1;
            _candidates.Clear();
            for (var i = 0; i < board.Heroes.Count; i++)
            {
                var hero = board.Heroes[i];
                if (!hero.HasStatusEffect(StatusEffectType.Stun) && !hero.HasStatusEffect(StatusEffectType.Disarm))
                {
                    _candidates.Add(hero);
                }
            }
            SkillPicks.Distinct(_candidates, wanted, board.Random, _picked, _left);
            var picked = _picked.Count;
            _targets.AddRange(_picked);
            if (picked < wanted && board.Heroes.Count >= targetAmount)
            {
                _candidates.Clear();
                for (var i = 0; i < board.Heroes.Count; i++)
                {
                    if (!_targets.Contains(board.Heroes[i]))
                    {
                        _candidates.Add(board.Heroes[i]);
                    }
                }
                SkillPicks.Distinct(_candidates, wanted - picked, board.Random, _picked, _left);
                _targets.AddRange(_picked);
            }
        }
        foreach (var hero in _targets)
        {
            hero.AddStatusEffect(HeroDisarmEffect.Take(disarmDuration));
            hero.SetTarget(null);
            SkillVisual.PlaceAt(vfxBulletMob, hero.Transform.Position);
        }
        _targets.Clear();
        _candidates.Clear();
        _picked.Clear();
        _left.Clear();
        PlaySkillSound();
        return true;
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        HeroMobFacing.Reset(Controller);
    }
}

using Engine;
using game.battle.board;
using game.units.heroes;

namespace game.units.behaviours.otho;

/// <summary>
/// Otho raises the heroes of his board at or below <see cref="starWillUpgrade"/> stars (himself included) to star 2 at
/// every round change, where the board is decided; a hero already at star 2 or more is left as it is. His skill only
/// plays its sound. His hero mob takes less damage for a while.
/// </summary>
public sealed class Otho : BaseHeroBehaviour
{
    public const int kRaisedStar = 2;

    public SceneObject? bullet;

    /// <summary>Heroes at or below this star are raised at a round change.</summary>
    public int starWillUpgrade = 1;

    public float damageReduceValue;
    public float damageReduceDuration;

    // The heroes a round change raises, gathered anew at each one.
    [NonSerialized] private readonly List<HeroController> _candidates = new(CharacterController.kUnitListRoom);

    /// <summary>Whether the hero stays out of the round change's raise.</summary>
    public bool IsAboveStarLimit(HeroController hero) => hero.Grade > starWillUpgrade || hero.Grade >= kRaisedStar;

    public override void OnRoundReset()
    {
        base.OnRoundReset();
        if (Side is not { } side || !BattleAuthority.Current.DecidesBoard(side))
        {
            return;
        }
        var candidates = _candidates;
        candidates.Clear();
        var heroes = side.Heroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (!IsAboveStarLimit(heroes[i]))
            {
                candidates.Add(heroes[i]);
            }
        }
        if (candidates.Count == 0)
        {
            return;
        }
        Controller.Skins?.PlayAnimation(SkillAnimIndex, 0.05f);
        foreach (var hero in candidates)
        {
            side.StarUpHero(hero, kRaisedStar, silent: false);
        }
    }

    public override bool CastSkill()
    {
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<OthoMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<OthoMob>();
        twin.damageReduceValue = damageReduceValue;
        twin.damageReduceDuration = damageReduceDuration;
    }
}

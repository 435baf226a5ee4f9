using Engine;
using game.battle.board;
using game.units.heroes;

namespace game.units.behaviours.blanka;

/// <summary>
/// Blanka raises the star of the heroes of its board that share its star but not its id; it takes no double cast and
/// starts each life with empty mana. Its hero mob hands one of its runes to another hero mob.
/// </summary>
public sealed class Blanka : BaseHeroBehaviour
{
    /// <summary>Skill visual, a child of the model: hidden when the hero comes into play, shown when the skill fires.</summary>
    public SceneObject? bullet;

    public BlankaSkillMobBullet? bulletMob;

    [NonSerialized] private readonly List<HeroController> _allies = new(CharacterController.kUnitListRoom);

    // The heroes a cast stars up, walked while the star-ups change the cast's targets.
    [NonSerialized] private readonly List<HeroController> _starring = new(CharacterController.kUnitListRoom);

    public override void OnActivated()
    {
        base.OnActivated();
        bullet?.SetActive(false);
        Controller.NoDoubleCast = true;
        Controller.EmptyMana();
    }

    /// <summary>The heroes of the attacked board of another id and of Blanka's star; none stops the cast this frame.</summary>
    /// <remarks>In a list Blanka keeps; the caller copies it.</remarks>
    public override List<HeroController> FindSkillAllies()
    {
        _allies.Clear();
        if (Controller.AttackedSide is not { } board)
        {
            return _allies;
        }
        var heroes = board.Heroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (heroes[i].HeroId != Controller.HeroId && heroes[i].Grade == Controller.Grade)
            {
                _allies.Add(heroes[i]);
            }
        }
        return _allies;
    }

    /// <summary>Each hero this cast carries that still has Blanka's star goes one star up; online every peer applies it itself, silently.</summary>
    public override bool CastSkill()
    {
        if (SkillTargetHeroes.Count == 0 || Controller.AttackedSide is not { } board)
        {
            return true;
        }
        var online = BattleAuthority.Current.IsOnline(Side);
        _starring.AddRange(SkillTargetHeroes);
        foreach (var hero in _starring)
        {
            if (hero.Grade == Controller.Grade)
            {
                board.StarUpHero(hero, hero.Grade + 1, silent: online);
            }
        }
        _starring.Clear();
        bullet?.SetActive(true);
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<BlankaMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<BlankaMob>();
        twin.bulletMob = bulletMob;
        twin.gunPoint = Controller.gunPoint;
    }
}

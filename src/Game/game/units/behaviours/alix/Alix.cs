using System.Numerics;
using Engine;
using game.battle.board;
using game.battle;
using game.effects.bullets;
using game.effects.status.hero;
using game.units.heroes;

namespace game.units.behaviours.alix;

/// <summary>
/// Alix fills mana only in player-versus-player matches; her skill sends missiles that lock the mana of random heroes
/// of the opposing board (one at levels 1-2, two at 3-4, ...). Her hero mob burns a share of the mana of the hero that
/// hit it last and of further random heroes of the board it walks.
/// </summary>
public sealed class Alix : BaseHeroBehaviour
{
    /// <summary>Added to the gun point to get the missiles' start point.</summary>
    public static readonly Vector3 kMissileOffset = new(10, 10, 10);

    public TargetHeroMissle? skillBullet;

    /// <summary>Seconds of LockMana, by the hero's level.</summary>
    public ValueGrowable lockManaDuration = new(2, 0.5f);

    /// <summary>Most mana one burn of the hero mob may take.</summary>
    public int burnLimit = 40;

    /// <summary>Share of a hero's current mana the hero mob burns.</summary>
    public float manaBurn = 0.5f;

    /// <summary>Extra heroes the hero mob burns, by its level.</summary>
    public ValueGrowable target = new(0, 0.5f);

    public SceneObject? vfxBulletMob;

    [NonSerialized] private readonly List<HeroController> _allies = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroController> _candidates = new(CharacterController.kUnitListRoom);

    public override bool CanGainMana => GameManager.Current?.IsPvpMode == true;

    /// <summary>Heroes of the opposing board drawn for the skill (one more every two levels), in a list she keeps; the caller copies it.</summary>
    public override List<HeroController> FindSkillAllies()
    {
        if (Controller.OpposingSide is { } opposing)
        {
            SkillPicks.Distinct(opposing.Heroes, SkillPicks.OneMorePerTwoLevels(Data.Level), opposing.Random, _allies, _candidates);
        }
        else
        {
            _allies.Clear();
        }
        return _allies;
    }

    public override bool CastSkill()
    {
        var duration = lockManaDuration.ValueAt(Data.Level) * Data.skillMultiplier;
        foreach (var hero in SkillTargetHeroes)
        {
            SkillVisual.Take(skillBullet)?.Launch(hero, Controller.GunPoint.Position + kMissileOffset, HeroLockManaEffect.Take(duration));
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<AlixMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<AlixMob>();
        twin.burnLimit = burnLimit;
        twin.manaBurn = manaBurn;
        twin.target = (int)target.ValueAt(heroMob.Data.level);
        twin.vfxBulletMob = vfxBulletMob;
    }
}

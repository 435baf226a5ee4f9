using Engine;
using game.battle.board;
using game.battle;
using game.effects.bullets;
using game.effects.status.hero;
using game.units.heroes;

namespace game.units.behaviours.fadursteelberd;

/// <summary>
/// FadurSteelberd fills mana only in player-versus-player matches; his skill sends stun missiles to random free
/// opponent heroes, one at levels 1-2, two at 3-4 and so on. A hero a missile of any FadurSteelberd of the match flies
/// to is left out of the next picks; when the free heroes run short and the opposing board holds a hero per missile,
/// the rest are drawn from all its heroes. A hero leaves that list when its missile ends, arrived or not, when the cast
/// that picked it ends without firing, and at match start. His hero mob shields itself while it walks on.
/// </summary>
public sealed class FadurSteelberd : BaseHeroBehaviour
{
    public TargetHeroMissle? bullet;

    /// <summary>Seconds of the stun, by the hero's level.</summary>
    public ValueGrowable stunDuration = new(1, 0.1f);

    public ParticleEffect? vfxSkillMob;

    /// <summary>Seconds of the hero mob's immunity.</summary>
    public float immuneDuration = 1.2f;

    /// <summary>The shield shown while the hero mob is immune.</summary>
    public SceneObject? shieldObj;

    /// <summary>Heroes this cast's pick put on the list and no missile flies to yet.</summary>
    private readonly List<HeroController> _reserved = new();

    // This cast's pick and its working lists, kept so that the retries of a cast make no garbage; the caller copies the pick.
    [NonSerialized] private readonly List<HeroController> _picked = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroController> _free = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroController> _drawn = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroController> _left = new(CharacterController.kUnitListRoom);

    // The reserved heroes a cast's missiles fly to, kept for the next cast.
    [NonSerialized] private readonly List<HeroController> _launching = new(CharacterController.kUnitListRoom);

    private readonly Action<HeroController> _forget;

    /// <summary>The handler is made with the behaviour rather than at its first use.</summary>
    public FadurSteelberd() => _forget = Forget;

    /// <summary>The heroes a stun missile of any FadurSteelberd of the match flies to.</summary>
    public static List<HeroController> cachedTarget => World.Require().State<CachedTargets>().heroes;

    public override bool CanGainMana => GameManager.Current?.IsPvpMode == true;

    /// <summary>A new match starts with no hero left out.</summary>
    public static void ClearCachedTargets() => cachedTarget.Clear();

    public override void OnActivated()
    {
        base.OnActivated();
        shieldObj?.SetActive(false);
    }

    public override List<HeroController> FindSkillAllies()
    {
        ForgetReserved();
        var picked = _picked;
        picked.Clear();
        if (Controller.OpposingSide is not { } opposing)
        {
            return picked;
        }
        var count = SkillPicks.OneMorePerTwoLevels(Data.Level);
        HeroSkillTargets.FreeHeroes(opposing.Heroes, Controller, _free);
        SkillPicks.Distinct(_free, count, opposing.Random, _drawn, _left);
        var cached = cachedTarget;
        for (var i = 0; i < _drawn.Count; i++)
        {
            if (!cached.Contains(_drawn[i]))
            {
                picked.Add(_drawn[i]);
            }
        }
        cached.AddRange(picked);
        _reserved.AddRange(picked);
        if (picked.Count < count && opposing.Heroes.Count >= count)
        {
            for (var i = picked.Count; i < count; i++)
            {
                picked.Add(opposing.Heroes[opposing.Random.Range(0, opposing.Heroes.Count)]);
            }
        }
        return picked;
    }

    public override bool CastSkill()
    {
        var duration = stunDuration.ValueAt(Data.Level) * Data.skillMultiplier;
        var reserved = _launching;
        reserved.Clear();
        reserved.AddRange(_reserved);
        _reserved.Clear();
        foreach (var hero in SkillTargetHeroes)
        {
            if (SkillVisual.Take(bullet) is { } missile)
            {
                missile.Launch(hero, Controller.GunPoint.Position, HeroStunEffect.Take(duration));
                if (reserved.Remove(hero))
                {
                    missile.onFlightEnded += _forget;
                }
            }
            PlaySkillSound();
        }
        reserved.ForEach(Forget);
        reserved.Clear();
        return true;
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        ForgetReserved();
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<FadurSteelberdMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<FadurSteelberdMob>();
        twin.immuneDuration = immuneDuration;
        twin.vfxSkill = vfxSkillMob;
        twin.shieldObj = shieldObj;
    }

    /// <summary>The heroes reserved by a pick whose cast did not fire leave the list.</summary>
    private void ForgetReserved()
    {
        _reserved.ForEach(Forget);
        _reserved.Clear();
    }

    private static void Forget(HeroController hero) => cachedTarget.Remove(hero);

    private sealed class CachedTargets
    {
        public readonly List<HeroController> heroes = new();
    }
}

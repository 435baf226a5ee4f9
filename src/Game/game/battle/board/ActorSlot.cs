using Engine;
using game.effects.status;
using game.effects.status.hero;
using game.units.heroes;

namespace game.battle.board;

/// <summary>
/// A hero slot of a board: holds at most one hero, shows the highlight, mergeable and seal markers, may be sealed (its
/// hero is then stunned and mana-locked), and tells when a hero arrives or leaves.
/// </summary>
public sealed class ActorSlot : Component
{
    /// <summary>The layer of the slot colliders that drops and hovers search.</summary>
    public const int kLayer = 8;

    public int id;
    public Renderer? hightlightSprite;
    public Renderer? mergeableSprite;
    public Renderer? sealSprite;
    public ActorSlot[] neightbours = [];
    public Transform[] middlePoint = [];

    private Tween? sealFade;

    public HeroController? Hero { get; private set; }

    public bool Sealed { get; private set; }

    public bool Highlighted { get; private set; }

    public bool Mergeable { get; private set; }

    public event Action<HeroController> onHeroInstall = static _ => { };

    public event Action<HeroController> onHeroUninstall = static _ => { };

    protected override void OnEnable()
    {
        SetHighlight(false);
        SetMergeable(false);
        Show(sealSprite, false);
    }

    public void SetHighlight(bool on)
    {
        Highlighted = on;
        Show(hightlightSprite, on);
    }

    public void SetMergeable(bool on)
    {
        Mergeable = on;
        Show(mergeableSprite, on);
    }

    /// <summary>A uniform random index into <see cref="middlePoint"/>.</summary>
    public int RandomMiddlePointIndex(IRandomSource random) => random.Range(0, middlePoint.Length);

    /// <summary>Drops the hero held before, then takes this one.</summary>
    public void InstallHero(HeroController hero)
    {
        UninstallHero();
        Hero = hero;
        onHeroInstall(hero);
    }

    public void UninstallHero()
    {
        if (Hero is not { } old)
        {
            return;
        }
        Hero = null;
        onHeroUninstall(old);
    }

    /// <summary>Sealing stuns and mana-locks the hero in the slot until unsealing removes both kinds of effect.</summary>
    public void SetSealed(bool on)
    {
        Sealed = on;
        Show(sealSprite, on);
        if (Hero is not { } hero)
        {
            return;
        }
        if (on)
        {
            hero.AddStatusEffect(HeroStunEffect.Take(0));
            hero.AddStatusEffect(HeroLockManaEffect.Take(0));
            return;
        }
        hero.RemoveStatusEffectsOfType(StatusEffectType.Stun);
        hero.RemoveStatusEffectsOfType(StatusEffectType.LockMana);
    }

    /// <summary>
    /// Runs a value from 100 down to 0 over the duration as the seal's alpha, so the seal stays opaque until the last
    /// hundredth of the duration and then fades out. A duration of 0 or less (a seal without end) shows it opaque.
    /// </summary>
    public void FadeSeal(float duration)
    {
        sealFade?.Kill();
        if (duration <= 0)
        {
            sealFade = null;
            SetSealAlpha(1);
            return;
        }
        sealFade = Tweens.Float(100, 0, duration, SetSealAlpha).SetEase(Ease.Linear);
    }

    /// <summary>Keeps the seal's colour and sets its alpha (clamped to 0..1).</summary>
    public void SetSealAlpha(float alpha)
    {
        if (sealSprite is null)
        {
            return;
        }
        var c = sealSprite.color;
        sealSprite.color = c with { A = (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255) };
    }

    private static void Show(Renderer? marker, bool on) => marker?.SceneObject.SetActive(on);
}

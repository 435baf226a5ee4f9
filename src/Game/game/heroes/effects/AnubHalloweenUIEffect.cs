using System.Numerics;
using Engine;
using game.core;

namespace game.heroes.effects;

/// <summary>
/// A skin that turns into a bat when shown: turning is off while the model shrinks to
/// <see cref="ShrinkingUIEffect.scaleFactor"/> of its rest scale over <see cref="ShrinkingUIEffect.timeScale"/> s, becomes a bat in smoke for 1.2 s and comes back as the hero. A tap asks
/// bored animation 0 while it is a bat. Clip events "playBats", "showCollision" and "stopBats" run its bats.
/// </summary>
public sealed class AnubHalloweenUIEffect : ShrinkingUIEffect
{
    public const string kPlayBats = "playBats";
    public const string kShowCollision = "showCollision";
    public const string kStopBats = "stopBats";
    public const float kBatSeconds = 1.2f;

    public SceneObject? smoke;
    public SceneObject? modelHero;
    public SceneObject? modelBat;
    public SceneObject? collideTriggerVFX;
    public ParticleEffect? batsVFX;

    public bool IsBat => modelBat is { ActiveSelf: true };

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetEffect();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetEffect();
    }

    public override void ResetEffect()
    {
        GameGlobals.HeroModelRotatable = true;
        KillTween();
        batsVFX?.Stop();
        batsVFX?.SceneObject.SetActive(false);
        Transform.LocalScale = RestScale;
        smoke?.SetActive(false);
        modelHero?.SetActive(true);
        modelBat?.SetActive(false);
    }

    public override void Show()
    {
        GameGlobals.HeroModelRotatable = false;
        base.Show();
        Transform.LocalRotation = Quaternion.Identity;
        KillTween();
        Running = Shrink().OnComplete(BecomeBat);
    }

    public override int BoredAnim() => IsBat ? 0 : base.BoredAnim();

    public override void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case kPlayBats:
                batsVFX?.SceneObject.SetActive(true);
                batsVFX?.Play();
                break;
            case kShowCollision:
                collideTriggerVFX?.SetActive(true);
                break;
            case kStopBats:
                batsVFX?.Stop();
                collideTriggerVFX?.SetActive(false);
                break;
        }
    }

    private void BecomeBat()
    {
        smoke?.SetActive(true);
        modelHero?.SetActive(false);
        modelBat?.SetActive(true);
        Running = Tweens.DelayedCall(kBatSeconds, BecomeHero);
    }

    private void BecomeHero()
    {
        smoke?.SetActive(false);
        smoke?.SetActive(true);
        modelHero?.SetActive(true);
        modelBat?.SetActive(false);
        Transform.LocalScale = RestScale;
        GameGlobals.HeroModelRotatable = true;
        Running = null;
    }
}

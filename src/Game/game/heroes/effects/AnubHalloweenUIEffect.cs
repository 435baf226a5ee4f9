using System.Numerics;
using Engine;
using kolra;

/// <summary>
/// A skin that turns into a bat when shown: turning is off while the model shrinks to <see cref="scaleFactor"/> of its
/// rest scale over <see cref="timeScale"/> s, becomes a bat in smoke for 1.2 s and comes back as the hero. A tap asks
/// bored animation 0 while it is a bat. Clip events "playBats", "showCollision" and "stopBats" run its bats.
/// </summary>
public sealed class AnubHalloweenUIEffect : HeroUIEffect
{
    public const string kPlayBats = "playBats";
    public const string kShowCollision = "showCollision";
    public const string kStopBats = "stopBats";
    public const float kBatSeconds = 1.2f;

    public float scaleFactor = 0.8f;
    public float timeScale = 0.6f;
    public SceneObject? smoke;
    public SceneObject? modelHero;
    public SceneObject? modelBat;
    public SceneObject? collideTriggerVFX;
    public ParticleEffect? batsVFX;

    [NonSerialized]
    private Vector3 _restScale = Vector3.One;
    [NonSerialized]
    private Tween? _tween;

    public bool IsBat => modelBat is { ActiveSelf: true };

    protected override void OnEnable()
    {
        base.OnEnable();
        _restScale = Transform.LocalScale;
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
        Transform.LocalScale = _restScale;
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
        _tween = Transform.TweenScale(_restScale * scaleFactor, timeScale).OnComplete(BecomeBat);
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
        _tween = Tweens.DelayedCall(kBatSeconds, BecomeHero);
    }

    private void BecomeHero()
    {
        smoke?.SetActive(false);
        smoke?.SetActive(true);
        modelHero?.SetActive(true);
        modelBat?.SetActive(false);
        Transform.LocalScale = _restScale;
        GameGlobals.HeroModelRotatable = true;
        _tween = null;
    }

    /// <summary>Stops the running step and puts the rest scale back.</summary>
    private void KillTween()
    {
        if (_tween is null)
        {
            return;
        }
        _tween.Kill();
        _tween = null;
        Transform.LocalScale = _restScale;
    }
}

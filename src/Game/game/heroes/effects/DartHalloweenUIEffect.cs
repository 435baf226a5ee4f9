using System.Numerics;
using Engine;
using game.core;

namespace game.heroes.effects;

/// <summary>
/// An entrance on entering the idle-lobby state: the mesh hides, a light opens and sweeps across while the inner model
/// grows from 0.7 to full size and settles, and turning is off until the light closes. Its clip event "glowOrb" shows
/// the orb and dims the background for 1.2 s. Reset and disable put everything back, the background white.
/// </summary>
public sealed class DartHalloweenUIEffect : HeroUIEffect
{
    public const string kPlayGlowOrb = "glowOrb";

    public SceneObject? skinMesh;
    public SceneObject? model;
    public SceneObject? glowOrb;

    [NonSerialized]
    private readonly Tween?[] _tweens = new Tween?[4];

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetEffect();
    }

    public override void ResetEffect()
    {
        Clear();
        GameGlobals.HeroModelRotatable = true;
    }

    public override void OnIdleEnter()
    {
        base.OnIdleEnter();
        GameGlobals.HeroModelRotatable = false;
        Transform.LocalRotation = Quaternion.Identity;
        skinMesh?.SetActive(false);
        if (model is not null)
        {
            model.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
            model.Transform.LocalScale = Vector3.One * 0.7f;
        }
        if (vfxLight is not { } light)
        {
            Reveal();
            return;
        }
        light.Transform.LocalPosition = new Vector3(0, 0.457f, 0.4f);
        light.Transform.LocalScale = Vector3.Zero;
        light.SetActive(true);
        KillTweens();
        _tweens[0] = light.Transform.TweenScale(new Vector3(0.5f, 0.46f, 1), 0.5f).SetEase(Ease.Linear).OnComplete(Reveal);
    }

    public override void OnAnimationEvent(string name)
    {
        if (name == kPlayGlowOrb)
        {
            PlayGlowOrb();
        }
    }

    /// <summary>Shows the orb and dims the background over 0.6 s; 1.2 s later it is white again.</summary>
    public void PlayGlowOrb()
    {
        if (Background is null)
        {
            return;
        }
        glowOrb?.SetActive(true);
        _tweens[3]?.Kill();
        _tweens[3] = FadeBackground(kDimmed, 0.6f)!.OnComplete(() =>
            _tweens[3] = Tweens.DelayedCall(1.2f, () => SetBackgroundColor(Color.White)));
    }

    private void Reveal()
    {
        Controller?.SetBoredAnim(2);
        skinMesh?.SetActive(true);
        if (vfxLight is { } light)
        {
            _tweens[0] = light.Transform.TweenLocalMove(light.Transform.LocalPosition with { Z = -0.7f }, 2.2f).SetEase(Ease.Linear).OnComplete(CloseLight);
        }
        if (model is not null)
        {
            _tweens[1] = model.Transform.TweenScale(1, 1.5f);
            _tweens[2] = model.Transform.TweenLocalMoveY(0, 1.5f);
        }
        if (vfxLight is null)
        {
            GameGlobals.HeroModelRotatable = true;
        }
    }

    private void CloseLight()
    {
        var light = vfxLight!.Transform;
        _tweens[0] = light.TweenScale(light.LocalScale with { X = 0 }, 0.3f).SetEase(Ease.OutBack)
            .OnComplete(() => GameGlobals.HeroModelRotatable = true);
    }

    private void Clear()
    {
        KillTweens();
        Transform.LocalRotation = Quaternion.Identity;
        vfxLight?.SetActive(false);
        if (model is not null)
        {
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalScale = Vector3.One;
        }
        SetBackgroundColor(Color.White);
        glowOrb?.SetActive(false);
    }

    private void KillTweens()
    {
        for (var i = 0; i < _tweens.Length; i++)
        {
            _tweens[i]?.Kill();
            _tweens[i] = null;
        }
    }
}

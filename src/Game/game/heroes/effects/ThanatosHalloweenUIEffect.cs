using Engine;

namespace game.heroes.effects;

/// <summary>
/// Clip events of a moonlit skin: "playOrb" and "stopOrb" run the orb; "moonLight" plays the moon lights and dims the
/// background over 1 s, holds 3 s, then stops the lights and restores white over 0.5 s. Disabling stops everything
/// and leaves the background white.
/// </summary>
public sealed class ThanatosHalloweenUIEffect : HeroUIEffect
{
    public const string kPlayOrb = "playOrb";
    public const string kStopOrb = "stopOrb";
    public const string kPlayMoonLight = "moonLight";
    public const float kDimSeconds = 1;
    public const float kHoldSeconds = 3;
    public const float kRestoreSeconds = 0.5f;

    public ParticleEffect? orb;
    public List<ParticleEffect> moonLight = new();

    [NonSerialized]
    private Sequence? _tween;

    public override void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case kPlayOrb:
                PlayOrb();
                break;
            case kStopOrb:
                StopOrb();
                break;
            case kPlayMoonLight:
                PlayMoonLight();
                break;
        }
    }

    public void PlayOrb()
    {
        orb?.SceneObject.SetActive(true);
        orb?.Play();
    }

    public void StopOrb() => orb?.Stop();

    public void PlayMoonLight()
    {
        if (Background is not { } background)
        {
            return;
        }
        _tween?.Kill();
        moonLight.ForEach(static light => light.Play());
        var sequence = Tweens.Sequence();
        sequence.SetTarget(background);
        sequence.Append(FadeBackground(kDimmed, kDimSeconds)!);
        sequence.AppendInterval(kHoldSeconds);
        sequence.AppendCallback(() => moonLight.ForEach(static light => light.Stop()));
        sequence.Append(FadeBackground(Color.White, kRestoreSeconds)!);
        _tween = sequence;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _tween?.Kill();
        _tween = null;
        orb?.Stop();
        moonLight.ForEach(static light => light.Stop());
        SetBackgroundColor(Color.White);
    }
}

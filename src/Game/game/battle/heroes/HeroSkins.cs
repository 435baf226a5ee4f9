using Engine;

namespace game.battle.heroes;

/// <summary>
/// The skin of a hero model: play speeds of its seven animation indexes, the animation playing with its cross-fade
/// time, visibility of the model and its shadow, and the tint (brightness and grayscale) shown through the model's
/// <see cref="ModelTint"/>. When the model carries a <see cref="ClipPlayer"/> with a clip of the index, the skin plays
/// that clip at its speed with the cross-fade; otherwise it keeps the index, speed and fade only.
/// </summary>
public sealed class HeroSkins : Component
{
    public const int kSpeedCount = 7;

    /// <summary>The animated model of the hero, shown and hidden with <see cref="SetVisible"/>.</summary>
    public SceneObject? model;

    public SceneObject? shadow;
    public float[] animSpeeds = Enumerable.Repeat(1f, kSpeedCount).ToArray();

    private ModelTint? _tint;
    private ClipPlayer? _player;
    private bool _playerLooked;

    public HeroAdditionalData AdditionalData { get; } = new();

    /// <summary>The animation index playing, or -1 before the first.</summary>
    public int CurrentIndex { get; private set; } = -1;

    /// <summary>Play speed of the animation playing.</summary>
    public float PlaySpeed { get; private set; } = 1;

    /// <summary>Seconds of the cross-fade into the animation playing (0 when it started at once).</summary>
    public float CurrentFade { get; private set; }

    public bool Visible { get; private set; } = true;

    private ModelTint Tint => _tint ??= GetComponent<ModelTint>() ?? AddComponent<ModelTint>();

    /// <summary>The model's clip player, looked up once among the skin's children.</summary>
    public ClipPlayer? InstancedAnimation
    {
        get
        {
            if (!_playerLooked)
            {
                _player = GetComponentInChildren<ClipPlayer>(includeInactive: true);
                _playerLooked = true;
            }
            return _player;
        }
    }

    /// <summary>Seconds left of the clip playing at its speed; 0 without a clip player.</summary>
    public float RemainingAnimTime => InstancedAnimation?.RemainingTime ?? 0;

    protected override void Start() => ResetTint();

    public void PlayAnimationIndex(int index)
    {
        CurrentIndex = index;
        CurrentFade = 0;
        ApplyStoredSpeed(index);
        PlayClip(index, 0);
    }

    /// <summary>Cross-fades into the index over clamp(time / play speed, 0.05, 0.4) seconds.</summary>
    public void PlayAnimation(int index, float time)
    {
        CurrentFade = Math.Clamp(time / PlaySpeed, 0.05f, 0.4f);
        CurrentIndex = index;
        ApplyStoredSpeed(index);
        PlayClip(index, CurrentFade);
    }

    /// <summary>Only indexes 0..6 keep a speed; the playing index takes it at once.</summary>
    public void SetAnimationSpeed(int index, float speed)
    {
        if (index < 0 || index >= kSpeedCount)
        {
            return;
        }
        animSpeeds[index] = speed;
        InstancedAnimation?.SetClipSpeed(index, speed);
        if (index == CurrentIndex)
        {
            PlaySpeed = speed;
        }
    }

    /// <summary>Shows or hides the animated model and the shadow; the hero's other objects (skill visuals, anchors) stay as they are.</summary>
    public void SetVisible(bool visible)
    {
        Visible = visible;
        model?.SetActive(visible);
        shadow?.SetActive(visible);
    }

    public void SetBrightness(float value)
    {
        AdditionalData.brightness = value;
        ShowTint();
    }

    public void SetGrayscale(float value)
    {
        AdditionalData.grayscale = value;
        ShowTint();
    }

    public void ResetTint()
    {
        AdditionalData.brightness = 1;
        AdditionalData.grayscale = 0;
        ShowTint();
    }

    private void PlayClip(int index, float fade)
    {
        if (InstancedAnimation is not { table: { } table } player || index < 0 || index >= table.clips.Count)
        {
            return;
        }
        if (index < kSpeedCount)
        {
            player.SetClipSpeed(index, animSpeeds[index]);
        }
        player.Play(index, fade);
    }

    private void ApplyStoredSpeed(int index)
    {
        if (index >= 0 && index < kSpeedCount)
        {
            PlaySpeed = animSpeeds[index];
        }
    }

    /// <summary>The model is drawn grey when grayscale reaches half, darkened by the brightness.</summary>
    private void ShowTint()
    {
        var level = (byte)Math.Clamp(MathF.Round(255 * AdditionalData.brightness), 0, 255);
        Tint.Tint = new Color(level, level, level);
        Tint.Grayscale = AdditionalData.grayscale >= 0.5f;
    }
}

using System.Numerics;
using Engine;
using game.core;
using game.heroes.effects;
using kolra.ui;

namespace game.heroes.models;

/// <summary>
/// The controller of a hero model shown in the interface: a drag across it turns it (while
/// <see cref="GameGlobals.HeroModelRotatable"/>), a tap asks its animator for a bored animation (while
/// <see cref="GameGlobals.HeroModelTapAnim"/>), it can be greyed, and it plays the evolution (4.8 s), transcendence
/// (5.7 s) and summon (4.2 s) sequences: the model grows and sinks, wears the glowing look of the sequence whose rim
/// power is tweened, and comes back. Disabling it or <see cref="ResetView"/> ends a sequence without its callback and
/// puts the model's turn, scale, height, look and eye back.
/// </summary>
public sealed class HeroUIController : Component
{
    public const string kIdle2 = "idle2";
    public const string kBoredAnim = "boredAnim";
    public const string kForceIdle = "forceIdle";

    public static readonly int idle2Hash = Animator.StringToHash(kIdle2);
    public static readonly int boredAnimHash = Animator.StringToHash(kBoredAnim);
    public static readonly int forceIdleHash = Animator.StringToHash(kForceIdle);

    public TouchHandler? touchHandler;
    public HeroUIEffect? heroUIEffect;
    public ParticleEffect? wind;
    public ParticleEffect? trenscendDone;
    public SceneObject? glowEvol;
    public SceneObject? eyeObj;
    public int tapValue;

    [NonSerialized]
    private Animator? _animator;
    [NonSerialized]
    private ModelTint? _tint;
    [NonSerialized]
    private Sequence? _sequence;
    [NonSerialized]
    private Action<TouchHandler.TouchData>? _turn;

    public Animator? Animator => _animator ??= GetComponent<Animator>();

    public bool IsGrayscale => _tint is { Grayscale: true };

    /// <summary>The look the model wears now; none is its own.</summary>
    public ModelLook? Look => _tint?.Look;

    /// <summary>The rim power of the look the model wears.</summary>
    public float FresnelPower => _tint?.RimPower ?? 0;

    public bool IsPlaying => _sequence is { IsActive: true };

    private ModelTint Tint => _tint ??= GetComponent<ModelTint>() ?? SceneObject.AddComponent<ModelTint>();

    protected override void Awake()
    {
        tapValue++;
        if (touchHandler is not null)
        {
            touchHandler.onTouchMoved += _turn ??= Turn;
        }
    }

    protected override void OnDestroy()
    {
        if (touchHandler is not null && _turn is not null)
        {
            touchHandler.onTouchMoved -= _turn;
        }
    }

    protected override void OnDisable() => ResetView();

    /// <summary>One unit of horizontal drag turns the model by one degree, a drag to the right lowering its yaw.</summary>
    public void Turn(TouchHandler.TouchData touch)
    {
        if (!GameGlobals.HeroModelRotatable)
        {
            return;
        }
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -touch.deltaTranslation.X * MathF.PI / 180);
        Transform.Rotation = Quaternion.Concatenate(Transform.Rotation, yaw);
    }

    /// <summary>Asks the bored animation the effect chooses, else bored animation 1.</summary>
    public void TapAnim()
    {
        if (!GameGlobals.HeroModelTapAnim)
        {
            return;
        }
        tapValue = heroUIEffect is not null ? heroUIEffect.BoredAnim() : Math.Min(tapValue + 1, 1);
        SetBoredAnim(tapValue);
    }

    public void PlayIdle2(bool play)
    {
        if (play)
        {
            Animator?.SetTrigger(idle2Hash);
        }
    }

    public void SetBoredAnim(int value) => Animator?.SetInteger(boredAnimHash, value);

    public int BoredAnim => Animator?.GetInteger(boredAnimHash) ?? 0;

    public void SetForceIdle(bool value) => Animator?.SetBool(forceIdleHash, value);

    public void ResetTriggers()
    {
        Animator?.ResetTrigger(idle2Hash);
        Animator?.ResetTrigger(boredAnimHash);
    }

    /// <summary>Draws the model in grey.</summary>
    public void SetGrayscale() => Tint.Grayscale = true;

    /// <summary>Gives the model its own colours back.</summary>
    public void RestoreShader()
    {
        if (_tint is not null)
        {
            _tint.Grayscale = false;
        }
    }

    public void ResetRotation() => Transform.LocalRotation = Quaternion.Identity;

    public void SetBackground(Engine.UI.Image? image) => HeroUIEffect.Background = image;

    /// <summary>Grows and sinks, glows in the evolution look from -3 to 3 (the eye back past 0.64), and comes back; 4.8 s.</summary>
    public void PlayEvolution(Action? callback)
    {
        var config = RequireConfig();
        StartSequence();
        var sequence = _sequence!;
        GrowAndSink(sequence, 0, -0.7f);
        sequence.AppendInterval(0.4f);
        sequence.AppendCallback(() =>
        {
            Wear(config.evolMat, -3);
            eyeObj?.SetActive(false);
            glowEvol?.SetActive(true);
        });
        sequence.AppendInterval(0.8f);
        var glowAt = sequence.Duration;
        sequence.Insert(glowAt, RimTween(-3, 3, 1));
        Return(sequence, glowAt + 2, 1.2f, callback);
    }

    /// <summary>Grows and sinks, swells in the transcendence look with the wind, flares and comes back; 5.7 s.</summary>
    public void PlayTranscend(Action? callback)
    {
        var config = RequireConfig();
        StartSequence();
        eyeObj?.SetActive(true);
        var sequence = _sequence!;
        GrowAndSink(sequence, 0, -0.7f);
        sequence.AppendCallback(() =>
        {
            wind?.Play();
            Wear(config.transcendMat, 3);
        });
        sequence.Append(RimTween(3, 0, 3).SetEase(Ease.OutElastic));
        sequence.Append(Tweens.Float(0, -200, 0.5f, value =>
        {
            Tint.RimPower = value;
            if (value < -30)
            {
                eyeObj?.SetActive(false);
            }
        }));
        sequence.AppendCallback(() =>
        {
            Tint.RimPower = 3;
            wind?.Stop();
            trenscendDone?.Play();
        });
        sequence.AppendInterval(0.4f);
        sequence.AppendCallback(() =>
        {
            eyeObj?.SetActive(true);
            SetBoredAnim(1);
        });
        sequence.AppendInterval(0.8f);
        Return(sequence, sequence.Duration, 0.6f, callback);
    }

    /// <summary>
    /// Grows and rises a little in the summon look, glows from -9 to 9 raising <paramref name="onSummon"/> on every
    /// update of that glow, and comes back; 4.2 s.
    /// </summary>
    public void Summon(Action? onSummonDone, Action? onSummon)
    {
        var config = RequireConfig();
        StartSequence();
        eyeObj?.SetActive(false);
        var sequence = _sequence!;
        GrowAndSink(sequence, 0, -0.2f);
        sequence.InsertCallback(0, () =>
        {
            Wear(config.summonMat, -3);
            glowEvol?.SetActive(true);
        });
        sequence.Insert(1, Tweens.Float(-9, 9, 1, value =>
        {
            Tint.RimPower = value;
            onSummon?.Invoke();
            if (value > 0.64f)
            {
                eyeObj?.SetActive(true);
            }
        }));
        Return(sequence, 3, 1.2f, onSummonDone);
    }

    /// <summary>Ends any sequence without its callback: eye shown, glows off, turn, scale, height and look back.</summary>
    public void ResetView()
    {
        KillTweens();
        eyeObj?.SetActive(true);
        glowEvol?.SetActive(false);
        wind?.Stop();
        trenscendDone?.Stop();
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        if (_tint is not null)
        {
            _tint.Look = null;
        }
    }

    public void KillTweens()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    private static GameConfig RequireConfig() =>
        GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");

    /// <summary>The effect resets, the animator is held in idle, the model faces ahead and a new timeline starts.</summary>
    private void StartSequence()
    {
        heroUIEffect?.ResetEffect();
        SetBoredAnim(0);
        SetForceIdle(true);
        Transform.LocalRotation = Quaternion.Identity;
        KillTweens();
        _sequence = Tweens.Sequence();
        _sequence.SetTarget(this);
    }

    private void GrowAndSink(Sequence sequence, float at, float height)
    {
        sequence.Insert(at, Transform.TweenScale(1.2f, 0.4f));
        sequence.Insert(at, Transform.TweenLocalMoveY(height, 0.4f));
    }

    /// <summary>From <paramref name="at"/> the model scales and moves back over the time; then its own look returns and the callback runs.</summary>
    private void Return(Sequence sequence, float at, float duration, Action? callback)
    {
        sequence.Insert(at, Transform.TweenScale(1, duration));
        sequence.Insert(at, Transform.TweenLocalMoveY(0, duration));
        sequence.InsertCallback(at + duration, () =>
        {
            Tint.Look = null;
            _sequence = null;
            callback?.Invoke();
        });
    }

    private Tweener RimTween(float from, float to, float duration) => Tweens.Float(from, to, duration, value =>
    {
        Tint.RimPower = value;
        if (value > 0.64f)
        {
            eyeObj?.SetActive(true);
        }
    });

    private void Wear(ModelLook look, float rimPower)
    {
        Tint.RimPower = rimPower;
        Tint.Look = look;
    }
}

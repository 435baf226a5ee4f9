using Engine;
using Engine.UI;
using game.heroes.models;

namespace game.heroes.effects;

/// <summary>
/// The effect hooks of a hero model of the interface: the idle-lobby moments (entered, show, middle, hide), a tap
/// (<see cref="BoredAnim"/> chooses the bored animation), the start of an upgrade sequence (<see cref="ResetEffect"/>)
/// and the named events of the model's clips (<see cref="OnAnimationEvent"/>). The base shows <see cref="vfxLight"/>
/// and <see cref="vfxMiddle"/> at show and middle and asks bored animation 1.
/// </summary>
public class HeroUIEffect : Component
{
    /// <summary>The grey the screen background dims to.</summary>
    public static readonly Color kDimmed = Color.FromFloats(0.527f, 0.527f, 0.527f);

    public SceneObject? vfxLight;
    public SceneObject? vfxMiddle;

    [NonSerialized]
    private HeroUIController? _controller;
    [NonSerialized]
    private ClipPlayer? _player;
    [NonSerialized]
    private Action<ClipPlayer, AnimationEventArgs>? _relay;

    /// <summary>The background image of the screen showing a model now (the world's); none when the screen has none.</summary>
    public static Image? Background
    {
        get => World.Require().State<Shown>().background;
        set => World.Require().State<Shown>().background = value;
    }

    public HeroUIController? Controller => _controller ??= GetComponent<HeroUIController>();

    public virtual void OnIdleEnter() { }

    public virtual void Show() => vfxLight?.SetActive(true);

    public virtual void Hide() { }

    public virtual void ResetEffect() { }

    public virtual void ShowMiddle() => vfxMiddle?.SetActive(true);

    public virtual int BoredAnim() => 1;

    /// <summary>Runs the effect's method of a clip event's name; the base knows none.</summary>
    public virtual void OnAnimationEvent(string name) { }

    protected override void OnEnable()
    {
        vfxLight?.SetActive(false);
        vfxMiddle?.SetActive(false);
        _player = GetComponent<ClipPlayer>();
        if (_player is not null)
        {
            _player.EventRaised += _relay ??= (_, e) => OnAnimationEvent(e.Name);
        }
    }

    protected override void OnDisable()
    {
        if (_player is not null && _relay is not null)
        {
            _player.EventRaised -= _relay;
        }
    }

    /// <summary>Sets the background's colour when there is one.</summary>
    protected static void SetBackgroundColor(Color color)
    {
        if (Background is { } background)
        {
            background.color = color;
        }
    }

    /// <summary>Fades the background to a colour; none without a background.</summary>
    protected static Tween? FadeBackground(Color to, float duration) => Background is { } background
        ? Tweens.Color(() => background.color, c => background.color = c, to, duration).SetTarget(background)
        : null;

    private sealed class Shown
    {
        public Image? background;
    }
}

using Engine;
using game.battle.hud.visuals;

namespace game.units.bosses;

/// <summary>
/// Relays the named events of the boss model's clips to its <see cref="AnimatorListener"/> ("attack", "vfx",
/// "appear") and its <see cref="EmojiBoss"/> ("emoji").
/// </summary>
public sealed class BossAnimationEvents : Component
{
    public const string kAttack = "attack";
    public const string kVfx = "vfx";
    public const string kAppear = "appear";
    public const string kEmoji = "emoji";

    private readonly Action<ClipPlayer, AnimationEventArgs> _relay;
    [NonSerialized] private ClipPlayer? _player;

    /// <summary>The handler is made with the relay rather than at its first use.</summary>
    public BossAnimationEvents() => _relay = Relay;

    protected override void OnEnable()
    {
        _player = GetComponent<ClipPlayer>();
        if (_player is not null)
        {
            _player.EventRaised += _relay;
        }
    }

    protected override void OnDisable()
    {
        if (_player is not null && _relay is not null)
        {
            _player.EventRaised -= _relay;
        }
    }

    private void Relay(ClipPlayer player, AnimationEventArgs e)
    {
        var listener = GetComponent<AnimatorListener>();
        switch (e.Name)
        {
            case kAttack:
                listener?.OnAttack();
                break;
            case kVfx:
                listener?.OnPlayVFX();
                break;
            case kAppear:
                listener?.OnAppearVFX();
                break;
            case kEmoji:
                GetComponentInParent<EmojiBoss>()?.ShowRandom();
                break;
        }
    }
}

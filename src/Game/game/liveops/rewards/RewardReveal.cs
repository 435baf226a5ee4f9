using Engine;
using game.liveops.rewards.endgame;

namespace game.liveops.rewards;

/// <summary>
/// The reveal animation of an end view's reward panel: one clip that raises the header step as it starts and then a
/// line step every <see cref="kStepSeconds"/>, <see cref="kLineSteps"/> times. The header step reaches the panel on the
/// same object (<c>OnShowRewardResult</c>) and each line step its text companion there (<c>ShowText</c>); the end view
/// plays the clip once the panel holds the result.
/// </summary>
public sealed class RewardReveal : Component
{
    public const string kClip = "reveal";
    public const string kHeaderEvent = "header";
    public const string kLineEvent = "line";
    public const float kStepSeconds = 0.5f;
    public const int kLineSteps = 3;

    private Action<ClipPlayer, AnimationEventArgs>? _relay;
    [NonSerialized] private ClipPlayer? _player;

    /// <summary>Whether the reveal is still running.</summary>
    public bool Playing => _player?.IsPlaying ?? false;

    /// <summary>Gives the panel object its reveal clip and the reveal.</summary>
    public static RewardReveal AddTo(SceneObject panel)
    {
        panel.AddComponent<ClipPlayer>().table = Clips();
        return panel.AddComponent<RewardReveal>();
    }

    /// <summary>Starts the reveal from its first step.</summary>
    public void Play() => (_player ??= GetComponent<ClipPlayer>())?.Play(kClip);

    protected override void OnEnable()
    {
        _player ??= GetComponent<ClipPlayer>();
        if (_player is not null)
        {
            _player.EventRaised += _relay ??= Relay;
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
        switch (e.Name)
        {
            case kHeaderEvent:
                GetComponent<EndGameRewardControl>()?.OnShowRewardResult();
                GetComponent<EndGameRewardControl_New>()?.OnShowRewardResult();
                break;
            case kLineEvent:
                GetComponent<EndGameRewardTextAnimControl>()?.ShowText();
                GetComponent<EndGameRewardTextAnimControl_New>()?.ShowText();
                break;
        }
    }

    private static AnimationClipTable Clips()
    {
        var clip = new AnimationClip { name = kClip, length = kStepSeconds * kLineSteps + 0.1f };
        clip.events.Add(new AnimationEvent { time = 0, name = kHeaderEvent });
        for (var step = 1; step <= kLineSteps; step++)
        {
            clip.events.Add(new AnimationEvent { time = step * kStepSeconds, name = kLineEvent });
        }
        var table = new AnimationClipTable();
        table.clips.Add(clip);
        return table;
    }
}

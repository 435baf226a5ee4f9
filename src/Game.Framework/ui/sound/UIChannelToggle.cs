using kolra.ui.switchers;

namespace kolra.ui.sound;

/// <summary>A switch of one sound channel: turning it off fades the channel out over 0.5 s, turning it on fades it in.</summary>
public abstract class UIChannelToggle : UIBaseToggle
{
    public const float kFadeDuration = 0.5f;

    /// <summary>The mixer parameter of the channel.</summary>
    protected abstract string Param { get; }

    public override void OnStateChanged(bool value)
    {
        if (value)
        {
            Soundy.ToUnmute(Param, kFadeDuration);
        }
        else
        {
            Soundy.ToMute(Param, kFadeDuration);
        }
    }
}

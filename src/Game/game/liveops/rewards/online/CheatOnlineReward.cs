using Engine;
using Engine.UI;
using kolra.meta.progress;

namespace game.liveops.rewards.online;

/// <summary>A developer button that adds the running online time to the player's online-time ladder while it is enabled.</summary>
public sealed class CheatOnlineReward : Component
{
    public Button? btn;

    protected override void OnEnable()
    {
        if (btn is not null)
        {
            btn.Clicked += UpdateOnlineDuration;
        }
    }

    protected override void OnDisable()
    {
        if (btn is not null)
        {
            btn.Clicked -= UpdateOnlineDuration;
        }
    }

    private static void UpdateOnlineDuration() => UserOnlineReward.Ins.UpdateOnlineDuration();
}

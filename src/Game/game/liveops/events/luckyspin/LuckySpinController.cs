using Engine;
using Engine.UI;

namespace game.liveops.events.luckyspin;

/// <summary>The event wheel's information button: while enabled, a click opens the prize list.</summary>
public sealed class LuckySpinController : Component
{
    public Button? RewardInfoBtn;

    protected override void OnEnable()
    {
        if (RewardInfoBtn is not null)
        {
            RewardInfoBtn.Clicked += ShowInfo;
        }
    }

    protected override void OnDisable()
    {
        if (RewardInfoBtn is not null)
        {
            RewardInfoBtn.Clicked -= ShowInfo;
        }
    }

    private static void ShowInfo() => LuckySpinRewardInfoPopup.Show();
}

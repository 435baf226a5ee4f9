using Engine;

namespace game.liveops.quests;

/// <summary>The lobby's earn-quest button: a press opens the earn-quest popup.</summary>
public sealed class EarnQuestButton : Component
{
    public void OnClick() => DailyQuestPopup.Show();
}

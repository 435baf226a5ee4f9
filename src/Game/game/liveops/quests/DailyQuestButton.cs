using Engine;

namespace game.liveops.quests;

/// <summary>The lobby's periodic-quest button: a click opens the periodic-quest popup.</summary>
public sealed class DailyQuestButton : Component
{
    public void DailyQuestClick() => MonthlyQuestPopup.Show();
}

using Engine.UI;
using kolra.meta.quests;
using kolra.ui.meta.quests;

namespace game.liveops.rewards.daily;

/// <summary>One row of the daily gift list: its gift view, found on the row, and the callback that hears the row's claims.</summary>
public sealed class DailyGiftViewsHolder : RecyclingCell
{
    public UIDailyGift? view;

    public Action<UIQuest>? callback;

    /// <summary>Finds the row's gift view on the row itself.</summary>
    public void CollectViews() => view ??= GetComponent<UIDailyGift>();

    /// <summary>Shows the quest in the row, whose claims go to <see cref="callback"/>.</summary>
    public void Bind(Quest quest)
    {
        CollectViews();
        if (view is null)
        {
            return;
        }
        view.SetData(quest);
        view.UpdateUI();
        view.onQuestClaimed = Forward;
    }

    private void Forward(UIQuest row) => callback?.Invoke(row);
}

using Engine;
using Engine.UI;
using kolra.meta.rewards;
using kolra.ui.helpers;
using kolra.ui.meta.rewards;

namespace game.liveops.events;

/// <summary>One rank reward row: the places it covers, its rewards in display order, and a highlight on the player's row.</summary>
public sealed class SeasonRewardSlotNew : Component
{
    public UIReward? rewardTemplate;
    public RectTransform? rewardContainer;
    public TextLabel? rankText;
    public SceneObject? highlight;

    /// <summary>Shows the rewards sorted by their display-order key, lowest first.</summary>
    public void SetRewards(List<(int Key, RewardEntry Entry)> rewards)
    {
        if (rewardContainer is null)
        {
            return;
        }
        foreach (var child in rewardContainer.SceneObject.GetChildren(true).ToList())
        {
            TemplateCopies.Discard(child);
        }
        if (rewardTemplate is null)
        {
            return;
        }
        foreach (var (_, entry) in rewards.OrderBy(static pair => pair.Key))
        {
            TemplateCopies.PlaceCopy(rewardTemplate.SceneObject, rewardContainer.SceneObject).GetComponent<UIReward>()!.SetData(entry);
        }
    }

    /// <summary>The row's text, highlighted when the player's place lies within its first and last place.</summary>
    public void SetRank(string text, int myRank, float from, float to)
    {
        if (rankText is not null)
        {
            rankText.text = text;
        }
        highlight?.SetActive(from <= myRank && myRank <= to);
    }
}

using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.ui.helpers;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;
using kolra.util;

namespace kolra.ui.meta.quests;

/// <summary>
/// One achievement: its title, description, icon, progress towards its stat goal and rewards, with a claim button
/// pressable while it can be claimed and is not claimed; the screen that owns the widget handles the press. While
/// shown it follows the achievement's scope of the player's quests.
/// </summary>
public class UIAchievement : Component, IScopeObserver
{
    public const string kClaimedText = "Claimed";

    public TextLabel? titleText;
    public TextLabel? descriptionText;
    public TextLabel? claimedText;
    public Image? icon;
    public UIProgress? progress;
    public UIRewardDetail? rewardContainer;
    public Button? claimButton;

    public Achievement? Achievement { get; private set; }

    public void SetData(Achievement achievement)
    {
        Achievement?.Unsubcribe(this);
        Achievement = achievement;
        if (IsActiveAndEnabled)
        {
            achievement.Subscibe(this);
        }
    }

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (Achievement is not { Detail: { } detail } achievement)
        {
            return;
        }
        LabelTerms.SetTermOrText(titleText, detail.name);
        LabelTerms.SetTermOrText(descriptionText, detail.description);
        if (icon is not null)
        {
            icon.sprite = Sprite.Of(detail.icon);
        }
        progress?.SetProgress(achievement.Progress, detail.require.value);
        rewardContainer?.SetData(detail.reward);
        if (claimedText is not null && achievement.claimed)
        {
            claimedText.text = kClaimedText;
        }
        if (claimButton is not null)
        {
            claimButton.interactable = achievement.CanClaim && !achievement.claimed;
        }
    }

    protected override void OnEnable() => Achievement?.Subscibe(this);

    protected override void OnDisable() => Achievement?.Unsubcribe(this);
}

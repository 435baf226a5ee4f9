using Engine;
using Engine.UI;
using game.liveops.rewards;
using game.shop;
using kolra.ui.meta.rewards;

namespace game.social.profile;

/// <summary>
/// A reward icon of the profile's account-level road: its claimed mark (with its image on the last icon of a lane),
/// its claim-me mark on the last icon of a reached lane not yet claimed, and buttons that open the reward's tooltip
/// at the icon, pressable only while the lane is not reached or already claimed.
/// </summary>
public class UIUserLevelReward : DrawnReward
{
    public SceneObject? CheckContainer;
    public SceneObject? CheckImage;
    public Button? rewardButton;
    public Button? btn;
    public SceneObject? Notify;

    public void ShowTooltip() => RewardTooltip.Show(Transform, this);

    public void SetChecked(bool showImage)
    {
        CheckContainer?.SetActive(true);
        if (showImage)
        {
            CheckImage?.SetActive(true);
        }
    }

    public void SetState(bool reached, bool claimed, bool isLast)
    {
        var pressable = !reached || claimed;
        if (rewardButton is not null)
        {
            rewardButton.interactable = pressable;
        }
        if (btn is not null)
        {
            btn.interactable = pressable;
        }
        Notify?.SetActive(reached && !claimed && isLast);
    }

    protected override void OnEnable()
    {
        if (rewardButton is not null)
        {
            rewardButton.Clicked += ShowTooltip;
        }
    }

    protected override void OnDisable()
    {
        if (rewardButton is not null)
        {
            rewardButton.Clicked -= ShowTooltip;
        }
    }
}

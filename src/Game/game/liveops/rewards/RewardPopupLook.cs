using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
using kolra.ui.meta.rewards;

namespace game.liveops.rewards;

/// <summary>
/// The look of both reward popups, registered in the popup database: a title, a centred row of reward cells (each
/// an icon over its name and amount, opening the reward tooltip when tapped) and a collect button that closes it.
/// </summary>
public static class RewardPopupLook
{
    public const string kTitle = "You received";
    public const string kCollect = "Collect";

    public static readonly Vector2 kCellSize = new(150, 190);

    /// <summary>Registers both popups and the reward tooltip unless they are registered.</summary>
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(UIRewardPopup.kPopupName))
        {
            PopupDatabase.Register(UIRewardPopup.kPopupName, Build<UIRewardPopup>);
            PopupDatabase.Register(UIRewardQueuePopup.kPopupName, Build<UIRewardQueuePopup>);
        }
        RewardTooltipLook.RegisterOnce();
    }

    private static void Build<T>(SceneObject root) where T : BaseRewardPopup, new()
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(660, 420), look);
        popup.hideOnBack = false;
        var view = root.AddComponent<T>();
        var title = UiFactory.Label(panel, kTitle, 48, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(620, 70));
        var row = UiFactory.Element(panel, "Rewards").At(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(620, kCellSize.Y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24;
        layout.childAlignment = TextAnchor.MiddleCenter;
        view.container = row;
        view.itemTemplate = Cell(panel, look);
        view.closeButton = UiFactory.Button(panel, "Collect", kCollect, look.Button, look);
        view.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(260, 80));
    }

    /// <summary>An inactive reward cell: a framed icon, the name and the amount, a tap on which opens the reward tooltip.</summary>
    public static SceneObject Cell(Component parent, UiLook look)
    {
        var cell = UiFactory.Image(parent, "Reward cell", look.Row, look.Radius);
        cell.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, kCellSize);
        var reward = cell.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(cell, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(80, 80));
        reward.nameText = UiFactory.Label(cell, "", 22, look.Text, name: "Name");
        reward.nameText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 58), new Vector2(140, 30));
        reward.amountText = UiFactory.Label(cell, "", 30, look.Header, name: "Amount");
        reward.amountText.bold = true;
        reward.amountText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(140, 40));
        reward.prefixX = true;
        var tap = cell.SceneObject.AddComponent<Button>();
        tap.targetGraphic = cell;
        var tooltip = cell.SceneObject.AddComponent<ShowRewardTooltip>();
        tooltip.rewardButton = tap;
        tooltip.reward = reward;
        cell.SceneObject.SetActive(false);
        return cell.SceneObject;
    }
}

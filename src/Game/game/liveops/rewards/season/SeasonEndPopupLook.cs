/*
 * Lays out the popup for a finished season and hands its parts to SeasonEndPopup.
 * SeasonEndPopup.Show calls Register when the name is not yet in the popup database, and Build
 * then runs on the popup's root. Build only creates and links the elements; the league name, medal
 * and reward are filled in by the popup's OnShow.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
using game.competition;
using kolra.ui.meta.rewards;

namespace game.liveops.rewards.season;

/// <summary>The season end popup in the default look: a title, the league's medal and name, its reward and a collect button.</summary>
public static class SeasonEndPopupLook
{
    /// <summary>
    /// Makes no check of its own for an earlier registration; the caller does that first.
    /// </summary>
    public static void Register() => PopupDatabase.Register(SeasonEndPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(600, 700), look);
        var popup = root.AddComponent<SeasonEndPopup>();
        var title = UiFactory.Label(panel, "Season over", 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(540, 56));
        popup.rankMedal = UIRankMedalLook.Build<UIRankMedal>(panel, new Vector2(0.5f, 1), new Vector2(0, -100), 150);
        popup.rankMedal.SceneObject.SetActive(true);
        popup.leagueName = UiFactory.Label(panel, string.Empty, 30, look.Text, name: "League");
        popup.leagueName.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(540, 44));
        var rewards = UiFactory.Element(panel, "Rewards").At(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(480, 90));
        var cells = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (cells.spacing, cells.childAlignment) = (10, TextAnchor.MiddleCenter);
        popup.rewardDetail = rewards.SceneObject.AddComponent<UIRewardDetail>();
        // This cell is linked to the reward detail only by being a child of the same object, as no
        // field receives it.
        var cell = UiFactory.Image(rewards, "Reward", new Color(30, 36, 56, 200), 10);
        cell.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(86, 86));
        var reward = cell.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(cell, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(52, 52));
        reward.amountText = UiFactory.Label(cell, string.Empty, 20, look.Header, name: "Amount");
        reward.amountText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(84, 26));
        reward.prefixX = true;
        // No handler is added here: SeasonEndPopup.Start connects the button to Hide, and the
        // claim follows in OnHide, so closing is what collects.
        popup.closeButton = UiFactory.Button(panel, "Collect", "Collect", look.Button, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(240, 70));
    }
}

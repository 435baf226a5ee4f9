using System.Numerics;
using Engine;
using Engine.UI;
using game.liveops.rewards.endgame;
using kolra.meta.rewards;

namespace game.liveops.quests;

/// <summary>
/// The earn box's result popup in the default look: a title and the opened chest over the end-of-match reward panel
/// of CGC and gold (points, bonus and amount of each currency with a bonus, revealed line by line), and the collect
/// button that closes it.
/// </summary>
public static class DailyQuestRewardPopupLook
{
    public const string kTitle = "Box opened";
    public const string kCollect = "Collect";

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(EarnQuestNames.kResultPopupName))
        {
            PopupDatabase.Register(EarnQuestNames.kResultPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(600, 560), look);
        popup.hideOnBack = false;
        var view = root.AddComponent<DailyQuestRewardPopup>();
        var title = UiFactory.Label(panel, kTitle, 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(560, 60));
        var chest = UiFactory.Element(panel, "Chest").At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(96, 96));
        RewardIconArt.Chest(chest);
        (view.rewardControl, view.rewardReveal) = EndGameRewardLook.Coop(panel.RectTransform, -250, look);
        var collect = UiFactory.Button(panel, kCollect, kCollect, look.Button, look);
        collect.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(240, 72));
        collect.Clicked += view.OnClose;
    }
}

/*
 * Registers a builder for the main-quest popup, which the popup database uses to make its scene
 * objects. Build lays out the frame and the scrolling column, then gives MainQuestPopup an empty
 * container and one hidden row template. The rows themselves come later: each time the popup shows
 * or a claim is told, MainQuestPopup clears the container and places a copy of the template for
 * each quest. A change to Row or Reward therefore reaches all rows through those copies.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using kolra.iap;
using kolra.ui.widgets;

namespace game.liveops.quests;

/// <summary>
/// The main-quest popup in the default look: a title over a scrolling column of quest rows (the title and
/// description, a progress bar with its count, the rewards as coin-like tokens, and the claim button, a "Done" tick
/// once the chain is finished) and a close button.
/// </summary>
public static class MainQuestPopupLook
{
    public const string kTitle = "Main quests";
    public const float kRowHeight = 170;

    private static readonly Color s_token = new(255, 196, 84);

    /// <summary>
    /// Does not check for an earlier registration; MainQuestPopup.Show asks the database first and
    /// calls this only when the name is missing.
    /// </summary>
    public static void Register() => PopupDatabase.Register(MainQuestNames.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(680, 790), look);
        var popup = root.AddComponent<MainQuestPopup>();
        UILocation.Mark(root, ScreenLocations.Quest);
        QuestPopupParts.Title(panel, kTitle, look);
        var scroll = UiFactory.ScrollView(panel, "Quests", vertical: true, look);
        // The top 90 is kept for the title and the bottom 130 for the close button, leaving 790 -
        // 90 - 130 = 570 for the list.
        scroll.GetComponent<RectTransform>()!.Fill(left: 24, right: 24, top: 90, bottom: 130);
        var content = scroll.content!;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.padding) = (10, RectOffset.All(6));
        (layout.childControlWidth, layout.childForceExpandWidth, layout.childControlHeight) = (true, true, true);
        // Lets the content grow with its rows, which is what makes it scroll. Three rows need 3 ×
        // 170 + 2 × 10 + 12 = 542 and fit in 570; a fourth brings it to 722.
        content.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        popup.questContainer = content.SceneObject;
        // The template hangs under the panel, not under the content, because Rebuild discards
        // every child of the container and would destroy it. Rebuild also does nothing while
        // either field is null.
        popup.questTemplate = Row(panel, look);
        QuestPopupParts.CloseButton(panel, look).Clicked += popup.Hide;
    }

    private static UIMainQuest Row(Component parent, UiLook look)
    {
        var plate = UiFactory.Image(parent, "Main quest", look.Row, 16);
        plate.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, kRowHeight));
        // The column controls its children's height, so this preferred height decides a row's
        // size, not the rect set above.
        plate.SceneObject.AddComponent<LayoutElement>().preferredHeight = kRowHeight;
        var view = plate.SceneObject.AddComponent<UIMainQuest>();
        view.nameText = UiFactory.Label(plate, string.Empty, 30, look.Header, TextAnchor.MiddleLeft, "Name");
        view.nameText.bold = true;
        view.nameText.RectTransform.At(new Vector2(0, 1), new Vector2(24, -24), new Vector2(270, 40));
        view.descriptionText = UiFactory.Label(plate, string.Empty, 24, look.Text, TextAnchor.MiddleLeft, "Description");
        view.descriptionText.RectTransform.At(new Vector2(0, 1), new Vector2(24, -66), new Vector2(270, 34));
        view.questParams = view.descriptionText.SceneObject.AddComponent<LocalizedText>();
        var bar = UiFactory.Slider(plate, "Progress bar", look);
        bar.interactable = false;
        // With the handle hidden and input off, the slider reads as a plain progress bar.
        bar.handleRect!.SceneObject.SetActive(false);
        bar.GetComponent<RectTransform>()!.At(new Vector2(0, 0), new Vector2(24, 32), new Vector2(200, 26));
        view.progressor = bar;
        var count = UiFactory.Label(plate, string.Empty, 22, look.Header, name: "Count");
        count.RectTransform.At(new Vector2(0, 0), new Vector2(228, 30), new Vector2(66, 30));
        view.progress = plate.SceneObject.AddComponent<UIProgress>();
        view.progress.progressText = count;
        var rewards = UiFactory.Element(plate, "Rewards").At(new Vector2(0.5f, 0.5f), new Vector2(80, 0), new Vector2(170, 120));
        var row = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (row.spacing, row.childAlignment) = (8, TextAnchor.MiddleCenter);
        view.rewardGroup = rewards.SceneObject;
        // Kept beside the reward group as a child of the plate, so a copied row brings its own
        // reward template along.
        view.rewardItem = Reward(plate, look);
        (view.claimButton, view.claimedNode) = QuestPopupParts.ClaimOrDone(plate, 64, look);
        view.hideClaimButtonWhenClaimed = true;
        // The template itself must not appear in the panel; only its copies are meant to be seen.
        plate.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>A reward token: a round plate with the reward's icon and its amount below.</summary>
    private static UIMainQuestRewardItem Reward(Component parent, UiLook look)
    {
        var cell = UiFactory.Image(parent, "Reward", look.ListBackground, 14);
        cell.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 110));
        var item = cell.SceneObject.AddComponent<UIMainQuestRewardItem>();
        var ring = UiFactory.Image(cell, "Ring", s_token, 32);
        ring.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(64, 64));
        // Inset by 4 on each side, the icon is 64 - 8 = 56 wide, and its radius of 28 keeps it
        // round within the ring's 32.
        item.icon = UiFactory.Image(ring, "Icon", Color.White, 28);
        item.icon.RectTransform.Fill(4, 4, 4, 4);
        item.text = UiFactory.Label(cell, string.Empty, 22, look.Header, name: "Amount");
        item.text.bold = true;
        // The amount begins 110 - 6 - 30 = 74 below the cell's top, 2 under the ring, which ends
        // at 72.
        item.text.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(84, 30));
        cell.SceneObject.SetActive(false);
        return item;
    }
}

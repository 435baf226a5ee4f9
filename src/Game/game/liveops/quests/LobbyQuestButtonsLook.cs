/*
 * Build creates the beginner-quest panel, then the main-quest button, and last the
 * QuestFlowController that receives both objects. Objects whose components need their fields set
 * are kept inactive while they are wired, so enable code cannot meet half-filled views. The
 * panel's holder and the controller's holder are switched on again here, but the main-quest button
 * is handed over inactive. Once enabled, MainQuestButton listens to the broker and turns the badge
 * built here on or off from the quest list it reads.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
using game.liveops.mail_news;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;

namespace game.liveops.quests;

/// <summary>
/// The lobby page's quest entries: on the left the beginner-quest panel (a scroll icon, the title with the step
/// counter, the step's description, its progress bar, its rewards and the claim button), which slides out to the left
/// and back per claim; at the right edge under the news button the main-quest button (a quest book with its badge);
/// and the <see cref="QuestFlowController"/> that shows one or the other.
/// </summary>
public static class LobbyQuestButtonsLook
{
    public const string kTitleTerm = "TXT_BEGINNER_QUEST";
    public const string kClaimTerm = "popup.rewards.claim";
    public const string kMainQuestTerm = "TXT_MAIN_QUESTS";

    public static readonly Vector2 kPanelSize = new(360, 178);
    /// <summary>
    /// The gap left of the shown panel; it also widens the holder and sets how far the panel slides
    /// out, so the three stay in step when it changes.
    /// </summary>
    public const float kPanelX = 20;

    private static readonly Color s_panel = new(26, 34, 60, 235);
    private static readonly Color s_parchment = new(244, 226, 178);
    private static readonly Color s_ink = new(120, 82, 44);
    private static readonly Color s_badge = new(230, 50, 50);

    /// <summary>
    /// Expects the page's own rect, since both entries are anchored to its edges. The returned
    /// controller is already active and holds both entries.
    /// </summary>
    public static QuestFlowController Build(RectTransform page, UiLook look)
    {
        var beginner = BuildBeginnerPanel(page, look);
        var main = BuildMainQuestButton(page, look);
        var holder = UiFactory.Element(page, "Quest flow");
        // The holder stays inactive until both button fields are set, because a component added to
        // an active object can be enabled at once, before the assignment that follows.
        holder.SceneObject.SetActive(false);
        var flow = holder.SceneObject.AddComponent<QuestFlowController>();
        (flow.beginnerQuestBtn, flow.mainQuestBtn) = (beginner.SceneObject, main.SceneObject);
        holder.SceneObject.SetActive(true);
        return flow;
    }

    /// <summary>The holder of the sliding panel; the panel starts at its shown place.</summary>
    private static RectTransform BuildBeginnerPanel(RectTransform page, UiLook look)
    {
        // Only the panel inside moves; this holder keeps its place at the page's left edge. Its
        // width is 360 + 20 = 380, the panel plus its gap.
        var holder = UiFactory.Element(page, BeginnerQuestNames.kPanelName).At(new Vector2(0, 0.5f), new Vector2(0, -120), new Vector2(kPanelSize.X + kPanelX, kPanelSize.Y));
        // Off while the view is filled in piece by piece, and on again as the last step, so
        // UIBeginnerQuest is not enabled with missing references.
        holder.SceneObject.SetActive(false);
        var panel = UiFactory.Image(holder, "Panel", s_panel, look.Radius);
        panel.RectTransform.At(new Vector2(0, 0.5f), new Vector2(kPanelX, 0), kPanelSize);
        var border = UiFactory.Image(panel, "Edge", look.PanelBorder, 4);
        // The stripe is 178 - 28 = 150 high and centred, which leaves 14 free above and below it.
        border.RectTransform.At(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(6, kPanelSize.Y - 28));
        border.raycastTarget = false;
        ScrollIcon(UiFactory.Element(panel, "Icon").At(new Vector2(0, 1), new Vector2(16, -14), new Vector2(48, 48)));
        var view = panel.SceneObject.AddComponent<UIBeginnerQuest>();
        var title = UiFactory.Label(panel, string.Empty, 24, look.Header, TextAnchor.MiddleLeft, "Title").Localized(kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(72, -12), new Vector2(190, 30));
        // Starts at 360 - 16 - 80 = 264 from the panel's left, just after the title, which ends at
        // 72 + 190 = 262. Widening either makes them overlap.
        view.questProgressText = UiFactory.Label(panel, "", 22, look.Text, TextAnchor.MiddleRight, "Step");
        view.questProgressText.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -12), new Vector2(80, 30));
        view.descriptionText = UiFactory.Label(panel, "", 22, look.Text, TextAnchor.MiddleLeft, "Description");
        view.descriptionText.RectTransform.At(new Vector2(0, 1), new Vector2(72, -42), new Vector2(272, 28));
        // Sits on the description label's own object, so the localized text and descriptionText
        // are the same label.
        view.questParams = view.descriptionText.SceneObject.AddComponent<LocalizedText>();
        view.progressor = UiFactory.Slider(panel, "Bar", look);
        // The bar only displays progress; left interactable, the player could drag it.
        view.progressor.interactable = false;
        view.progressor.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(72, -82), new Vector2(190, 16));
        view.progress = panel.SceneObject.AddComponent<UIProgress>();
        view.progress.progressText = UiFactory.Label(panel, "", 20, look.Text, TextAnchor.MiddleRight, "Progress");
        view.progress.progressText.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -74), new Vector2(80, 30));
        var rewards = UiFactory.Element(panel, "Rewards").At(new Vector2(0, 0), new Vector2(16, 14), new Vector2(210, 48));
        var row = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 6;
        // The detail view shares its object with the layout group, so entries placed under this
        // container are lined up in a row. At 100 wide and 6 apart, two entries take 206 of its
        // 210.
        view.rewardsContainer = rewards.SceneObject.AddComponent<UIRewardDetail>();
        RewardView(rewards, look);
        view.claimButton = UiFactory.Button(panel, "Claim", string.Empty, look.Button, look);
        // includeInactive is required: the holder is still off at this point, so a plain search
        // would skip the label and the null-forgiving access would fail.
        view.claimButton.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(kClaimTerm).fontSize = 24;
        view.claimButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-14, 14), new Vector2(116, 50));
        // The view slides this rect between two x positions, 20 when shown and -360 - 20 = -380
        // when hidden. Hidden, the panel's right edge lies at -380 + 360 = -20, wholly past the
        // holder's left edge.
        view.rect = panel.RectTransform;
        (view.xShow, view.xHide) = (kPanelX, -kPanelSize.X - kPanelX);
        holder.SceneObject.SetActive(true);
        return holder;
    }

    /// <summary>The main-quest button: a quest book with a bookmark, its label, and the badge of a quest ready to claim.</summary>
    private static RectTransform BuildMainQuestButton(RectTransform page, UiLook look)
    {
        var button = UiFactory.Button(page, BeginnerQuestNames.kMainQuestButtonName, string.Empty, look.Row, look);
        // Uses the mail and news buttons' size, so the buttons at this edge keep one size if that
        // constant changes.
        var rect = button.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-20, -50), MailNewsButtonsLook.kButtonSize);
        // Stays off when this method returns. MainQuestButton subscribes in OnEnable, and a check
        // that ended before notifyObj was set would have no badge to switch.
        button.SceneObject.SetActive(false);
        var cover = UiFactory.Image(button, "Book", new Color(150, 62, 48), 6);
        cover.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(48, 44));
        cover.raycastTarget = false;
        var pages = UiFactory.Image(cover, "Pages", s_parchment, 3);
        pages.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(4, 0), new Vector2(32, 34));
        pages.raycastTarget = false;
        var mark = UiFactory.Image(cover, "Bookmark", look.Header, 1);
        mark.RectTransform.At(new Vector2(0.5f, 0), new Vector2(10, -8), new Vector2(8, 18));
        mark.raycastTarget = false;
        var label = UiFactory.Label(button, string.Empty, 18, look.Text, name: "Label").Localized(kMainQuestTerm);
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(92, 24));
        // A 26 square with a corner radius of 13 draws as a circle; the offset of 8 on both axes
        // lets it stick out over the button's top right corner.
        var badge = UiFactory.Image(button, "Badge", s_badge, 13);
        badge.RectTransform.At(new Vector2(1, 1), new Vector2(8, 8), new Vector2(26, 26));
        badge.raycastTarget = false;
        UiFactory.Label(badge, "!", 20, Color.White).RectTransform.Fill();
        // Hidden until CheckNotify gets a successful answer holding a quest that is claimable and
        // not final.
        badge.SceneObject.SetActive(false);
        var main = button.SceneObject.AddComponent<MainQuestButton>();
        main.notifyObj = badge.SceneObject;
        button.Clicked += main.MainQuestClick;
        return rect;
    }

    /// <summary>A rolled parchment scroll with two lines of ink.</summary>
    private static void ScrollIcon(RectTransform box)
    {
        var sheet = UiFactory.Image(box, "Sheet", s_parchment, 4);
        sheet.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 40));
        sheet.raycastTarget = false;
        // The sheet is 40 high and centred, so its edges lie at 20 and -20, where the two rolls
        // cover them. They are added after the sheet to be drawn over it.
        foreach (var y in new[] { 20f, -20f })
        {
            var roll = UiFactory.Image(box, "Roll", new Color(214, 186, 128), 5);
            roll.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(44, 10));
            roll.raycastTarget = false;
        }
        // The ink lines are children of the sheet, so they keep their place on it if it is moved.
        foreach (var y in new[] { 6f, -6f })
        {
            var line = UiFactory.Image(sheet, "Ink", s_ink, 1);
            line.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(22, 3));
            line.raycastTarget = false;
        }
    }

    /// <summary>A reward entry view: the icon and the amount beside it.</summary>
    private static void RewardView(RectTransform parent, UiLook look)
    {
        var root = UiFactory.Element(parent, "Reward");
        // The row gives the entry its width from this value: 44 up to the amount plus the amount's
        // 56 make 100.
        root.SceneObject.AddComponent<LayoutElement>().preferredWidth = 100;
        var reward = root.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(root, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40));
        // Takes the same 40 by 40 place as the icon, so a view put here appears where the icon
        // would.
        reward.templateContainer = UiFactory.Element(root, "View").At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40)).SceneObject;
        reward.prefixX = true;
        reward.amountText = UiFactory.Label(root, "", 20, look.Text, TextAnchor.MiddleLeft, "Amount");
        reward.amountText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(56, 40));
    }
}

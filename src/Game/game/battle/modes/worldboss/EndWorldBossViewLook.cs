/*
 * Builds the object tree of the world boss end popup in code and hands the finished parts to
 * EndWorldBossView through its fields. Register gives the popup database the Build delegate under
 * the view's popup name. Build lays out the result panel, then calls BuildLeaderboard, which puts
 * a full-size overlay on the same popup and fills both the view and the EndGameLeaderboardList it
 * creates. Nothing here attaches click handlers or fills in scores; the code sets up references,
 * positions and starting states.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.competition;
using game.liveops.events.leaderboard;
using game.lobby.endgame;

namespace game.battle.modes.worldboss;

/// <summary>
/// The world boss end view in the default look, registered in the popup database: the rounds and the score with the
/// retry and continue buttons, and the hidden leaderboard overlay with its banner, podium, list, own row and close button.
/// </summary>
public static class EndWorldBossViewLook
{
    /// <summary>
    /// Sizes the list viewport, not the number of entries: five rows at a pitch of 60 + 6 give a
    /// height of 330.
    /// </summary>
    public const int kListRows = 5;
    public const float kRowHeight = 60;
    public const float kRowSpacing = 6;
    public const float kRowWidth = 600;

    private static readonly Color s_gold = new(150, 118, 40);
    private static readonly Color s_silver = new(110, 118, 134);
    private static readonly Color s_bronze = new(128, 80, 48);
    private static readonly Color s_own = new(60, 110, 90);

    public static void Register() => PopupDatabase.Register(EndWorldBossView.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(640, 440), look);
        // The back key must not dismiss the result, so the player leaves through the buttons
        // handed to the view.
        popup.hideOnBack = false;
        var view = root.AddComponent<EndWorldBossView>();
        var title = UiFactory.Label(panel, "The world boss stands", 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(600, 64));
        view.roundTxt = Value(panel, "Rounds", -150, look);
        view.scoreTxt = Value(panel, "Score", -230, look);
        view.retryButton = UiFactory.Button(panel, "Retry", "Send again", look.SecondaryButton, look);
        view.retryButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-150, 40), new Vector2(240, 80));
        view.continueButton = UiFactory.Button(panel, "Continue", "Continue", look.Button, look);
        view.continueButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(150, 40), new Vector2(240, 80));
        BuildLeaderboard(popup, view, look);
    }

    /// <summary>
    /// Builds a caption and a value at the same height and returns the value label, which starts
    /// empty. The value object is named after the bare caption and the caption object gets the
    /// suffix, so the two names stay distinct.
    /// </summary>
    private static TextLabel Value(Component panel, string caption, float top, UiLook look)
    {
        var label = UiFactory.Label(panel, caption, 30, look.Text, TextAnchor.MiddleLeft, caption + " caption");
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(-120, top), new Vector2(260, 60));
        var value = UiFactory.Label(panel, string.Empty, 46, Color.Yellow, TextAnchor.MiddleRight, caption);
        value.bold = true;
        value.RectTransform.At(new Vector2(0.5f, 1), new Vector2(120, top), new Vector2(260, 60));
        return value;
    }

    private static void BuildLeaderboard(UiPopup popup, EndWorldBossView view, UiLook look)
    {
        // Parented to the popup rather than the panel, so Fill is not bounded by the 640 by 440
        // panel; the board inside is 860 high.
        var overlay = UiFactory.Image(popup, "Leaderboard", look.Overlay);
        overlay.RectTransform.Fill();
        view.leaderboardObject = overlay.SceneObject;
        view.leaderboardAnim = overlay.SceneObject.AddComponent<Animator>();
        // The controller gets a trigger parameter and no states here. The name comes from the
        // view's constant, so the code that fires the trigger and this declaration cannot drift
        // apart.
        var controller = new AnimatorController();
        controller.parameters.Add(new AnimatorParameter { name = EndWorldBossView.kShowTrigger, type = AnimatorParameterType.Trigger });
        view.leaderboardAnim.controller = controller;
        var frame = UiFactory.Image(overlay, "Board", look.Panel, look.Radius);
        frame.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 860));

        var banner = UiFactory.Label(frame, "You climbed the leaderboard!", 36, look.Header, name: "Banner");
        banner.bold = true;
        banner.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(620, 56));
        view.topDecor = banner.SceneObject;

        // Three rows at a pitch of 66 make the podium 198 high; its rows use indices 0 to 2 and so
        // sit at 0, -66 and -132.
        var podium = UiFactory.Element(frame, "Podium").At(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(kRowWidth, 3 * (kRowHeight + kRowSpacing)));
        view.top3Parent = podium.SceneObject;
        view.top1st = Row(podium, "First", 0, s_gold);
        view.top2nd = Row(podium, "Second", 1, s_silver);
        view.top3rd = Row(podium, "Third", 2, s_bronze);

        // Half the list height is part of the offset, so position and size change together: five
        // rows give -335 - 165 = -500 and a height of 330, six give -533 and 396. The board's 860
        // does not follow kListRows, and the own row and close button are placed from its bottom
        // edge, so check the fit after changing the count.
        var panel = UiFactory.Element(frame, "Leaderboard panel").At(new Vector2(0.5f, 1), new Vector2(0, -335 - kListRows * (kRowHeight + kRowSpacing) / 2),
            new Vector2(kRowWidth, kListRows * (kRowHeight + kRowSpacing)));
        view.leaderboardPanel = panel.SceneObject;
        view.scrollerHeight = panel.SceneObject;
        var content = EndGameBoardScroll.Build(panel, new Vector2(0.5f, 1), new Vector2(0, -kListRows * (kRowHeight + kRowSpacing) / 2),
            new Vector2(kRowWidth, kListRows * (kRowHeight + kRowSpacing)));
        view.contentsHeight = content.SceneObject;

        var own = UiFactory.Element(frame, "Own row").At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(kRowWidth, kRowHeight));
        // The four variants share index 0 and therefore the same spot, differing in name and
        // colour. Code that shows one has to hide the others, or they cover each other.
        view.mySlot = Row(own, "Own", 0, s_own);
        view.mySlot1st = Row(own, "Own first", 0, s_gold);
        view.mySlot2nd = Row(own, "Own second", 0, s_silver);
        view.mySlot3rd = Row(own, "Own third", 0, s_bronze);

        var list = UiFactory.Element(overlay, "Leaderboard list").SceneObject.AddComponent<EndGameLeaderboardList>();
        list.mySlotContainer = own;
        list.content = content.GetComponent<RectTransform>();
        list.list = EndGameBoardScroll.Rows(content, kRowSpacing);
        // Row size and spacing must equal those used to build the rows and their container,
        // because the list is told them here instead of measuring the template.
        list.itemSize = kRowHeight;
        list.spacing = kRowSpacing;
        // Row adds the slot component first; the holder then goes on the same object, which is why
        // GetComponent on the next line finds the slot.
        list.rowTemplate = Row(list, "Row", 0, look.Row).SceneObject.AddComponent<EndGameLeaderboardViewsHolder>();
        list.rowTemplate.Slot = list.rowTemplate.GetComponent<UIEventLeaderboardSlot>();
        view.leaderboardList = list;

        view.closeLeaderboardButton = UiFactory.Button(frame, "Close", "Close", look.SecondaryButton, look);
        view.closeLeaderboardButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(240, 76));
        // Starts inactive, and the same button is also given to the list as continueBtn, so view
        // and list act on one object.
        view.closeLeaderboardButton.SceneObject.SetActive(false);
        (list.continueBtn, list.upRankSound, list.endSound, list.delayEndSound) = (view.closeLeaderboardButton,
            EndGameViewLook.ClimbSound(list, "Rank-up sound", EndGameViewLook.kRankUpSound),
            EndGameViewLook.ClimbSound(list, "End sound", EndGameViewLook.kClimbEndSound), EndGameViewLook.kDelayEndSound);
    }

    /// <summary>
    /// Places a row by index, downwards from its parent's origin: index 2 gives -2 * 66 = -132.
    /// </summary>
    private static UIEventLeaderboardSlot Row(Component parent, string name, int index, Color color) =>
        UIEventLeaderboardSlot.Build(parent, name, new Vector2(0, -index * (kRowHeight + kRowSpacing)), new Vector2(kRowWidth, kRowHeight), color);
}

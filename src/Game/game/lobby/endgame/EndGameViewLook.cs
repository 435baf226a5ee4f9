/*
 * Constructs in code the widget tree that the end-of-match view works on and stores its pieces in
 * the view's public fields. Build runs when EndGameView.Show finds no view under its name; it
 * keeps the root inactive while the page helpers fill those fields, then activates it and returns
 * the view. Side and Row lay out the repeated cards and leaderboard rows, and Controller gives
 * each animator the parameter names the view sets. No match data is read here: the title and
 * points labels start empty, and the view writes them on show and after the backend answers.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.competition;
using game.core;
using game.heroes.summon;
using game.liveops.rewards.endgame;
using game.social.ranking;
using kolra.iap;
using kolra.ui.sound;

namespace game.lobby.endgame;

/// <summary>
/// Builds the end-of-match view on a canvas of its own, hidden until its show event: the title, the result page with
/// both decks' cards and the report button, the rewards page with the ranking points, the reward panel with its reveal and the rank update under it, the
/// continue button, and the hidden leaderboard climb with its banner, podium, list, own row and close button.
/// </summary>
public static class EndGameViewLook
{
    public const int kSortingOrder = 35;
    /// <summary>
    /// Sets the list panel's height only; UpdateTop3Player passes its own literal 5 to SizeContent,
    /// so a change here has to be matched there.
    /// </summary>
    public const int kListRows = 5;
    public const string kRankUpSound = "popup";
    public const string kClimbEndSound = "reward";
    public const float kDelayEndSound = 0.3f;
    public const float kRowHeight = 52;
    public const float kRowSpacing = 6;
    public const float kRowWidth = 600;

    private static readonly Color s_background = new(18, 22, 40, 235);
    private static readonly Color s_card = new(52, 60, 92);
    /// <summary>
    /// Gold, silver and bronze each colour a podium row and the own row of the same place, so a
    /// player in the first three keeps that place's colour in both.
    /// </summary>
    private static readonly Color s_gold = new(150, 118, 40);
    private static readonly Color s_silver = new(110, 118, 134);
    private static readonly Color s_bronze = new(128, 80, 48);
    private static readonly Color s_own = new(60, 110, 90);

    public static EndGameView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("End of match", kSortingOrder);
        var root = UiFactory.Image(canvas, "End of match view", s_background);
        root.RectTransform.Fill();
        // Off until the end of Build, so that the fields are assigned before the view goes live:
        // its Start hooks the report and close buttons only if they are already set.
        root.SceneObject.SetActive(false);
        // The name set on this component is the one Show looks up, which lets a later match reuse
        // this view. The show event has to be registered before Build returns, because Show sends
        // it straight afterwards.
        var ui = root.SceneObject.AddComponent<UiView>();
        (ui.viewName, ui.startHidden) = (EndGameView.kViewName, true);
        ui.showOnEvents.Add(EndGameView.kShowEvent);
        var view = root.SceneObject.AddComponent<EndGameView>();
        UILocation.Mark(root.SceneObject, ScreenLocations.PvpEnd);
        view.animator = root.SceneObject.AddComponent<Animator>();
        // OnShow sets the two flags and NextPage fires the trigger, so a parameter renamed or
        // added in the view must be declared here too.
        view.animator.controller = Controller(
            (EndGameView.kWonFlag, AnimatorParameterType.Bool),
            (EndGameView.kChallengeFlag, AnimatorParameterType.Bool),
            (EndGameView.kNextPageTrigger, AnimatorParameterType.Trigger));

        view.titleText = UiFactory.Label(root, string.Empty, 84, Color.Yellow, name: "Title");
        view.titleText.bold = true;
        view.titleText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(900, 110));
        BuildResultPage(root, view, look);
        BuildRewardPage(root, view, look);
        view.continueButton = UiFactory.Button(root, "Continue", "Continue", look.Button, look);
        view.continueButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(300, 90));
        BuildLeaderboard(root, view, look);
        root.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>
    /// Each caption is centred 80 above its row, which puts it right on the row's top edge: the row
    /// at 95 is 124 high and reaches 157, and the 36-high caption at 175 starts at 157.
    /// </summary>
    private static void BuildResultPage(Image root, EndGameView view, UiLook look)
    {
        var page = UiFactory.Element(root, "Result page").At(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(760, 380));
        view.resultPage = page.SceneObject;
        view.myContainer = Side(page, "Your deck", "You", 95, view.teamUis, look);
        view.opponentContainer = Side(page, "Opponent deck", "Opponent", -105, view.opponentUis, look);
        view.reportButton = UiFactory.Button(page, "Report", "Report", look.SecondaryButton, look);
        view.reportButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-70, 30), new Vector2(140, 52));
        // The node is the button's own object, so hiding it for a tutorial match removes the whole
        // button.
        view.reportNode = view.reportButton.SceneObject;
    }

    /// <summary>A captioned row of one hero card per deck slot, its cards added to the list.</summary>
    public static RectTransform Side(RectTransform page, string name, string caption, float y, List<UIMinifiedHero> cards, UiLook look)
    {
        var label = UiFactory.Label(page, caption, 28, look.Header, TextAnchor.MiddleLeft, name + " caption");
        label.RectTransform.At(new Vector2(0, 0.5f), new Vector2(70, y + 80), new Vector2(300, 36));
        var row = UiFactory.Element(page, name).At(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(660, 124));
        // Five cards when no game config is loaded. FillCards hides cards beyond the deck's
        // heroes, and heroes beyond this count get no card.
        var count = GameConfig.Ins?.deskSize ?? 5;
        for (var i = 0; i < count; i++)
        {
            var card = UiFactory.Image(row, $"Card {i}", s_card, 10);
            // A step of 132 leaves 14 between cards 118 wide. Five cards start at 7, 139, 271, 403
            // and 535, and the last ends at 653, leaving the same 7 at the right of the 660 row; a
            // sixth would run past it.
            card.RectTransform.At(new Vector2(0, 0.5f), new Vector2(7 + i * 132, 0), new Vector2(118, 120));
            cards.Add(MinifiedHeroLook.Build(card, new Vector2(118, 120), withButton: true));
        }
        return row;
    }

    private static void BuildRewardPage(Image root, EndGameView view, UiLook look)
    {
        var page = UiFactory.Image(root, "Reward page", look.Panel, look.Radius);
        page.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(560, 380));
        // Starts hidden because the result page comes first; ShowPage later keeps one of the two
        // visible.
        page.SceneObject.SetActive(false);
        view.rewardPage = page.SceneObject;
        var rpNode = UiFactory.Element(page, "Ranking points").At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(520, 60));
        // Holds caption and points together, so OnShow can hide both for challenges and
        // tournaments.
        view.rpNode = rpNode.SceneObject;
        UiFactory.Label(rpNode, "Ranking points", 28, look.Text, TextAnchor.MiddleLeft, "Caption").RectTransform
            .At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(240, 60));
        view.rpText = UiFactory.Label(rpNode, string.Empty, 36, Color.Yellow, TextAnchor.MiddleRight, "Points");
        view.rpText.bold = true;
        view.rpText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(280, 60));
        (view.endGameRewardControl, view.rewardReveal) = EndGameRewardLook.PlayerVersusPlayer(page.RectTransform, -100, look);
        view.rankRows = EndGameRankRowsLook.Build(page, new Vector2(0, -12));
    }

    private static void BuildLeaderboard(Image root, EndGameView view, UiLook look)
    {
        var overlay = UiFactory.Image(root, "Leaderboard", look.Overlay);
        overlay.RectTransform.Fill();
        // Stays hidden until a continue press after a gain in ranking points; the view's Awake and
        // OnShow also switch it off.
        overlay.SceneObject.SetActive(false);
        view.leaderboardObject = overlay.SceneObject;
        view.leaderboardAnim = overlay.SceneObject.AddComponent<Animator>();
        // A controller separate from the root's, since the view disables this animator before the
        // climb opens and enables it once the leaderboard has been read.
        view.leaderboardAnim.controller = Controller((EndGameView.kLeaderboardTrigger, AnimatorParameterType.Trigger));
        var frame = UiFactory.Image(overlay, "Board", look.Panel, look.Radius);
        frame.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 900));

        var banner = UiFactory.Label(frame, "You climbed the ranking!", 36, look.Header, name: "Banner");
        banner.bold = true;
        banner.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(620, 52));
        view.topDecor = banner.SceneObject;

        // Exactly three rows high: 3 × (52 + 6) = 174. The list panel is placed 190 lower than the
        // podium, which leaves 16 between them.
        var podium = UiFactory.Element(frame, "Podium").At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(kRowWidth, 3 * (kRowHeight + kRowSpacing)));
        view.top3Parent = podium.SceneObject;
        // Creation order matters: UpdateTop3Player collects the slots under the podium and numbers
        // them 1, 2, 3 as found, so another slot added among them would shift the places.
        view.top1st = Row(podium, "First", 0, s_gold);
        view.top2nd = Row(podium, "Second", 1, s_silver);
        view.top3rd = Row(podium, "Third", 2, s_bronze);

        var listHeight = kListRows * (kRowHeight + kRowSpacing);
        var panel = UiFactory.Element(frame, "Leaderboard panel").At(new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(kRowWidth, listHeight));
        view.leaderboardPanel = panel.SceneObject;
        var content = EndGameBoardScroll.Build(panel, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(kRowWidth, listHeight));

        // ReportPvp remembers this container's position and CloseLeaderboard restores it, so the
        // offset can change here alone.
        var own = UiFactory.Element(frame, "Own row").At(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(kRowWidth, kRowHeight));
        // The four own rows share one position on purpose; GetUserRecord leaves only the one for
        // the player's place active.
        view.mySlot = Row(own, "Own", 0, s_own);
        view.mySlot1st = Row(own, "Own first", 0, s_gold);
        view.mySlot2nd = Row(own, "Own second", 0, s_silver);
        view.mySlot3rd = Row(own, "Own third", 0, s_bronze);

        var list = UiFactory.Element(overlay, "Leaderboard list").SceneObject.AddComponent<EndGamePVPLeaderboardList>();
        (list.mySlotContainer, list.itemSize, list.spacing) = (own, kRowHeight, kRowSpacing);
        (list.content, list.list) = (content.GetComponent<RectTransform>()!, EndGameBoardScroll.Rows(content, kRowSpacing));
        // The row template carries both the holder and the slot on one object, which is why the
        // next line can find the slot with GetComponent.
        list.rowTemplate = Row(list, "Row", 0, look.Row).SceneObject.AddComponent<EndGamePVPLeaderboardViewsHolder>();
        list.rowTemplate.Slot = list.rowTemplate.GetComponent<UILeaderboardSlot>();
        view.leaderboardList = list;

        view.closeLeaderboardButton = UiFactory.Button(frame, "Close", "Close", look.SecondaryButton, look);
        view.closeLeaderboardButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 64), new Vector2(240, 70));
        // Hidden at first and handed to the list as its continueBtn, while its click is hooked to
        // CloseLeaderboard by the view's Start.
        view.closeLeaderboardButton.SceneObject.SetActive(false);
        (list.continueBtn, list.upRankSound, list.endSound, list.delayEndSound) =
            (view.closeLeaderboardButton, ClimbSound(list, "Rank-up sound", kRankUpSound), ClimbSound(list, "End sound", kClimbEndSound), kDelayEndSound);
    }

    private static AnimatorController Controller(params (string Name, AnimatorParameterType Type)[] parameters)
    {
        var controller = new AnimatorController();
        foreach (var (name, type) in parameters)
        {
            controller.parameters.Add(new AnimatorParameter { name = name, type = type });
        }
        return controller;
    }

    /// <summary>A player of a sound of the interface's sound database on its own object under the list.</summary>
    public static SoundyPlayer ClimbSound(Component list, string name, string sound)
    {
        // Each sound gets an object of its own, so the rank-up and end players are configured
        // independently.
        var player = UiFactory.Element(list, name).SceneObject.AddComponent<SoundyPlayer>();
        player.soundyData = new SoundyData { databaseName = SummonHeroInfoViewLook.kSoundDatabase, soundName = sound };
        return player;
    }

    /// <summary>
    /// Index counts rows downward in steps of 58: index 0 sits at 0, index 2 at -116. Rows meant to
    /// overlap or stand alone pass 0.
    /// </summary>
    private static UILeaderboardSlot Row(Component parent, string name, int index, Color color) =>
        UILeaderboardSlot.Build(parent, name, new Vector2(0, -index * (kRowHeight + kRowSpacing)), new Vector2(kRowWidth, kRowHeight), color);
}

/*
 * Builds the object tree behind TournamentLobbyView in code and hands the view the labels and
 * nodes it later fills or toggles. Build runs from TournamentLobbyView.Show when no view of that
 * name is found, and must return with the open event registered, since Show sends that event right
 * after. The small helpers each make one kind of piece and return only the part the view has to
 * change. Texts that depend on the lobby start empty, and the view writes them when it refreshes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes;
using game.lobby.view;
using game.shop;

namespace game.social.tournament;

/// <summary>
/// Builds the tournament lobby-room screen on a canvas of its own, hidden until its open event: the title, mode, bet
/// and prize with the currency coin, eight slots in two columns (a name, rank points and five hero sockets each, or
/// an open place), the stand-by and prepare-to-start lines and the quit button.
/// </summary>
public static class TournamentLobbyViewLook
{
    public const int kSortingOrder = 30;
    /// <summary>
    /// The view activates the slots whose index is below the lobby's size, so a lobby larger than
    /// this would have players without a place on screen.
    /// </summary>
    public const int kSlots = 8;
    public const int kHeroIcons = 5;

    private static readonly Color s_background = new(22, 26, 48);
    private static readonly Color s_slot = new(52, 64, 104);
    private static readonly Color s_empty = new(36, 42, 66);
    private static readonly Color s_status = new(200, 206, 230);

    /// <summary>
    /// Each call makes a new canvas; Show avoids a second one by looking the view up by name first.
    /// </summary>
    public static TournamentLobbyView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Tournament lobby", kSortingOrder);
        var root = UiFactory.Image(canvas, "Tournament lobby screen", s_background);
        root.RectTransform.Fill();
        // The root stays inactive while components are added, so that the view's name, events and
        // node fields are set before it is activated at the end.
        root.SceneObject.SetActive(false);
        var ui = root.SceneObject.AddComponent<UiView>();
        (ui.viewName, ui.startHidden) = (TournamentLobbyView.kViewName, true);
        ui.showOnEvents.Add(TournamentLobbyView.kOpenEvent);
        ui.hideOnEvents.Add(LobbyNames.kShowEvent);
        ui.hideOnEvents.Add(TournamentMapView.kOpenEvent);
        ui.hideOnEvents.Add(TournamentMatchView.kOpenEvent);
        var view = root.SceneObject.AddComponent<TournamentLobbyView>();

        var title = UiFactory.Label(root, "TOURNAMENT LOBBY", 40, look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(40, -44), new Vector2(420, 60));
        view.modeText = UiFactory.Label(root, string.Empty, 26, look.Text, TextAnchor.MiddleLeft, "Mode");
        view.modeText.RectTransform.At(new Vector2(0, 1), new Vector2(40, -92), new Vector2(360, 34));
        // Both coins take the same spot beside the bet, and the view activates the one whose
        // currency matches the lobby's.
        view.igcNode = Coin(root, ItemType.IGC);
        view.ecgcNode = Coin(root, ItemType.ECGC);
        view.betValueText = Amount(root, "Bet", -40, look.Text);
        view.rewardText = Amount(root, "Reward", -92, look.Header);

        for (var i = 0; i < kSlots; i++)
        {
            view.slots.Add(Slot(root, i, look));
        }
        // The two lines overlap as well: the view shows one for each of the first two stages and
        // neither once the stage is Started.
        view.standbyNode = Line(root, "Stand by", "Waiting for players...", s_status);
        view.prepareToStartNode = Line(root, "Prepare to start", "The tournament is starting!", look.Header);
        var quit = UiFactory.Button(root, "Quit", "QUIT", look.SecondaryButton, look with { FontSize = 28 });
        quit.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(240, 76));
        // The click only leaves the room; the change of screen follows from the left-room callback
        // the view sets while shown.
        quit.Clicked += view.QuitClick;
        root.SceneObject.SetActive(true);
        return view;
    }

    private static UITournamentSlot Slot(Image root, int index, UiLook look)
    {
        // Even indexes go to the left edge and odd ones to the right, and integer division gives
        // the row: slot 5 is on the right in row 2, at y = -150 - 2 * 200 = -550. A height of 184
        // in steps of 200 leaves 16 between rows.
        var holder = UiFactory.Element(root, "Slot " + index).At(new Vector2(index % 2 == 0 ? 0 : 1, 1), new Vector2(index % 2 == 0 ? 30 : -30, -150 - index / 2 * 200), new Vector2(320, 184));
        var slot = holder.SceneObject.AddComponent<UITournamentSlot>();
        var empty = UiFactory.Image(holder, "Empty", s_empty, look.Radius);
        empty.RectTransform.Fill();
        var open = UiFactory.Label(empty, "- open -", 24, s_status, name: "Open");
        open.RectTransform.Fill();
        slot.emptyNode = empty.SceneObject;
        var full = UiFactory.Image(holder, "Full", s_slot, look.Radius);
        full.RectTransform.Fill();
        slot.fullNode = full.SceneObject;
        slot.nameText = UiFactory.Label(full, string.Empty, 26, look.Text, TextAnchor.MiddleLeft, "Name");
        slot.nameText.bold = true;
        slot.nameText.RectTransform.At(new Vector2(0, 1), new Vector2(16, -12), new Vector2(200, 40));
        slot.rpText = UiFactory.Label(full, string.Empty, 22, look.Header, TextAnchor.MiddleRight, "RP");
        slot.rpText.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -12), new Vector2(90, 40));
        for (var i = 0; i < kHeroIcons; i++)
        {
            // Sockets 56 wide in steps of 60 leave gaps of 4; five take 300 of the slot's 320, so
            // a sixth would not fit.
            var socket = UiFactory.Element(full, "Hero " + i).At(new Vector2(0, 0), new Vector2(12 + i * 60, 16), new Vector2(56, 56));
            slot.heroes.Add(HeroIcon.Build(socket, 54));
        }
        return slot;
    }

    private static SceneObject Line(Image root, string name, string text, Color color)
    {
        var label = UiFactory.Label(root, text, 30, color, name: name);
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(640, 50));
        return label.SceneObject;
    }

    private static SceneObject Coin(Image root, ItemType currency)
    {
        var coin = UiFactory.Element(root, currency + " coin").At(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(44, 44));
        ItemIcon.Draw(coin, currency, 44);
        return coin.SceneObject;
    }

    /// <summary>
    /// Returns the value label alone, as the caption never changes; y sets both on one row, -40 for
    /// the bet and -92 for the reward.
    /// </summary>
    private static TextLabel Amount(Image root, string caption, float y, Color color)
    {
        var label = UiFactory.Label(root, caption, 22, s_status, TextAnchor.MiddleRight, caption + " caption");
        label.RectTransform.At(new Vector2(1, 1), new Vector2(-230, y), new Vector2(110, 34));
        var amount = UiFactory.Label(root, string.Empty, 32, color, TextAnchor.MiddleLeft, caption);
        amount.bold = true;
        amount.RectTransform.At(new Vector2(1, 1), new Vector2(-100, y), new Vector2(120, 40));
        return amount;
    }
}

/*
 * Lays out the tournament screen in code and hands back a wired view; TournamentMapView.Show calls
 * Build when it finds no view registered under its name. Build creates the object tree, fills the
 * view's fields and connects the buttons, while texts that depend on a tournament stay empty until
 * the view's OnShow and OnTournamentUpdated set them. Bracket places the matches by fractions of
 * the map area, Line and Bar connect them, and Match and Side assemble the widgets the view later
 * fills. Nothing built is kept here: the returned view holds the references.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.view;
using game.shop;
using kolra;
using kolra.ui.widgets;

namespace game.social.tournament;

/// <summary>
/// Builds the bracket screen on a canvas of its own, hidden until its open event: the header with the mode, the bet
/// and prize with their currency coins, the 4x4 map (two round-1 matches and the final) and the 8x8 map (four round-2,
/// two round-1 and the final) with lines joining each match to the next, and the lobby, quit and start buttons.
/// </summary>
public static class TournamentMapViewLook
{
    public const int kSortingOrder = 30;

    private static readonly Color s_background = new(22, 26, 48);
    private static readonly Color s_map = new(34, 42, 74, 235);
    private static readonly Color s_card = new(52, 64, 104);
    private static readonly Color s_empty = new(40, 46, 70);
    private static readonly Color s_line = new(120, 140, 200);
    private static readonly Color s_highlight = new(255, 200, 90);
    /// <summary>
    /// Colours both the W mark and the PLAY status, so a change here shows in both.
    /// </summary>
    private static readonly Color s_win = new(86, 178, 84);
    private static readonly Color s_lose = new(214, 82, 72);
    private static readonly Color s_status = new(200, 206, 230);
    /// <summary>
    /// Positions scale with the map but this size does not: four round-2 cards stacked at quarter
    /// heights need a map at least 4 x 104 = 416 high to stay apart, and three columns need 3 x 206
    /// = 618 of width.
    /// </summary>
    private static readonly Vector2 s_matchSize = new(206, 104);

    public static TournamentMapView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Tournament map", kSortingOrder);
        var root = UiFactory.Image(canvas, "Tournament map screen", s_background);
        root.RectTransform.Fill();
        // Kept inactive until the end of Build, so the components added below have their fields
        // and event lists filled before the object is activated.
        root.SceneObject.SetActive(false);
        var ui = root.SceneObject.AddComponent<UiView>();
        (ui.viewName, ui.startHidden) = (TournamentMapView.kViewName, true);
        // Show sends this event right after Build returns, so it must be registered here for the
        // first opening to work as later ones do.
        ui.showOnEvents.Add(TournamentMapView.kOpenEvent);
        // Opening the lobby, the tournament lobby or the match room closes this screen; the
        // buttons therefore need not hide it themselves.
        ui.hideOnEvents.Add(LobbyNames.kShowEvent);
        ui.hideOnEvents.Add(TournamentLobbyView.kOpenEvent);
        ui.hideOnEvents.Add(TournamentMatchView.kOpenEvent);
        var view = root.SceneObject.AddComponent<TournamentMapView>();

        var main = UiFactory.Element(root, "Main").Fill();
        view.mainNode = main.SceneObject;
        var title = UiFactory.Label(main, "TOURNAMENT", 44, look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(40, -44), new Vector2(360, 60));
        view.modeText = UiFactory.Label(main, string.Empty, 26, look.Text, TextAnchor.MiddleLeft, "Mode");
        view.modeText.RectTransform.At(new Vector2(0, 1), new Vector2(40, -92), new Vector2(360, 34));
        // Both coins occupy the same spot on the bet's row; OnShow activates the one that matches
        // the bet currency.
        view.igcNode = Coin(main, ItemType.IGC);
        view.ecgcNode = Coin(main, ItemType.ECGC);
        view.betValueText = Amount(main, "Bet", -40, look.Text);
        view.rewardText = Amount(main, "Reward", -92, look.Header);

        var map = UiFactory.Image(main, "Map", s_map, look.Radius);
        map.RectTransform.Fill(30, 30, 130, 120);
        // Both maps fill the same area, and OnShow activates one by tournament size and collects
        // its match widgets. The rounds must fall by one down to 0, because Bracket joins each
        // column to one with half as many matches.
        view.map4x4Node = Bracket(map, [1, 0], look).SceneObject;
        view.map8x8Node = Bracket(map, [2, 1, 0], look).SceneObject;

        var buttons = UiFactory.Element(main, "Buttons");
        // Stretches the strip along the bottom edge, 30 in from each side and from 20 to 100 above
        // it: 80 high, enough for the 76-high start button. The view hides this whole node once
        // the player has won the final.
        buttons.anchorMin = Vector2.Zero;
        buttons.anchorMax = new Vector2(1, 0);
        buttons.offsetMin = new Vector2(30, 20);
        buttons.offsetMax = new Vector2(-30, 100);
        view.buttonNode = buttons.SceneObject;
        // The with expression copies the look, so the font size changes for this button and not in
        // the shared default.
        var lobby = UiFactory.Button(buttons, "Lobby", "LOBBY", look.Row, look with { FontSize = 26 });
        lobby.GetComponent<RectTransform>()!.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(190, 70));
        lobby.Clicked += view.LobbyClick;
        var quit = UiFactory.Button(buttons, "Quit", "QUIT", look.SecondaryButton, look with { FontSize = 26 });
        quit.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 70));
        quit.Clicked += view.QuitClick;
        view.startButton = UiFactory.Button(buttons, "Start", "START", look.Button, look with { FontSize = 30 });
        view.startButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(200, 76));
        view.startButton.Clicked += view.StartClick;
        root.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>A map of the rounds given, first round at the left: round r holds 2^r matches, each joined by a line to its next match.</summary>
    private static RectTransform Bracket(Image map, int[] rounds, UiLook look)
    {
        // Two rounds give 1 << 2 = 4 and the name "Map 4x4"; three give "Map 8x8".
        var node = UiFactory.Element(map, "Map " + (1 << rounds.Length) + "x" + (1 << rounds.Length)).Fill();
        for (var column = 0; column < rounds.Length; column++)
        {
            var round = rounds[column];
            var count = 1 << round;
            var x = (column + 0.5f) / rounds.Length;
            for (var i = 0; i < count; i++)
            {
                // Centres each match in an equal share of the height, the first at the top: four
                // matches get 0.875, 0.625, 0.375 and 0.125.
                var y = 1 - (i + 0.5f) / count;
                if (column + 1 < rounds.Length)
                {
                    // Integer division pairs the matches: 0 and 1 lead to next match 0, 2 and 3 to
                    // match 1. With count 4, match 3 at y 0.125 goes to 1 - (1 + 0.5) / 2 = 0.25,
                    // exactly where the next column puts that card. The last column is skipped, so
                    // count / 2 is never zero here.
                    Line(node, x, y, (column + 1.5f) / rounds.Length, 1 - (i / 2 + 0.5f) / (count / 2));
                }
                // Created after the lines that touch it, both its own and those from the previous
                // column, so siblings drawn in creation order put the card over the line ends.
                Match(node, round, new Vector2(x, y), look);
            }
        }
        return node;
    }

    /// <summary>An elbow from a match's right edge to the next match's left edge.</summary>
    private static void Line(RectTransform node, float fromX, float fromY, float toX, float toY)
    {
        var midX = (fromX + toX) / 2;
        Bar(node, new Vector2(fromX, fromY), new Vector2(midX, fromY), 4, 0);
        // The next match may lie above or below, so the ends are sorted: Bar needs its lower
        // corner first.
        Bar(node, new Vector2(midX, Math.Min(fromY, toY)), new Vector2(midX, Math.Max(fromY, toY)), 0, 4);
        Bar(node, new Vector2(midX, toY), new Vector2(toX, toY), 4, 0);
    }

    /// <summary>
    /// One straight segment stretched between two anchor points, with a fixed thickness across it.
    /// Callers pass the thickness as height for a horizontal bar or as width for a vertical one,
    /// and zero for the other.
    /// </summary>
    private static void Bar(RectTransform node, Vector2 from, Vector2 to, float height, float width)
    {
        var bar = UiFactory.Image(node, "Line", s_line).RectTransform;
        bar.anchorMin = from;
        bar.anchorMax = to;
        // A vertical bar grows by 2 at both ends, half the thickness of the horizontal bars, which
        // closes the corners of the elbow.
        bar.offsetMin = new Vector2(-width / 2, -height / 2 - (width > 0 ? 2 : 0));
        bar.offsetMax = new Vector2(width / 2, height / 2 + (width > 0 ? 2 : 0));
    }

    private static void Match(RectTransform node, int round, Vector2 anchor, UiLook look)
    {
        var card = UiFactory.Image(node, "Match round " + round, s_card, look.Radius);
        card.RectTransform.At(anchor, Vector2.Zero, s_matchSize);
        // Stays hidden until OnTournamentUpdated assigns a match, so unfilled places show only
        // their lines.
        card.SceneObject.SetActive(false);
        var widget = card.SceneObject.AddComponent<UITournamentMatch>();
        // The view pairs a match with the first free widget of the same round, so a wrong number
        // here would leave matches undrawn.
        widget.round = round;
        widget.uiPlayer1 = Side(card, "Player 1", 1, look);
        widget.uiPlayer2 = Side(card, "Player 2", -1, look);

        var status = UiFactory.Element(card, "Status").At(new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(56, 96));
        widget.statusNode = status.SceneObject;
        // The four status labels share one place at the top of the column, so they are meant to
        // show one at a time.
        widget.waitingNode = StatusLabel(status, "WAIT", s_status);
        widget.prepareStartNode = StatusLabel(status, "READY", look.Header);
        widget.playingNode = StatusLabel(status, "PLAY", s_win);
        widget.endNode = StatusLabel(status, "END", s_status);
        var time = UiFactory.Label(status, string.Empty, 16, look.Text, name: "Countdown");
        time.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(56, 22));
        time.SceneObject.AddComponent<TickInterval>();
        widget.countDownTime = time.SceneObject.AddComponent<UICountDownTime>();
        widget.countDownTime.timeText = time;
    }

    private static SceneObject StatusLabel(RectTransform status, string text, Color color)
    {
        var label = UiFactory.Label(status, text, 15, color, name: text);
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(56, 24));
        return label.SceneObject;
    }

    /// <summary>One side's row (upper for 1, lower for -1): the highlight frame, the name and rank points, or the empty place, and the win and lose marks.</summary>
    private static UITournamentPlayer Side(Image card, string name, int half, UiLook look)
    {
        // Rows 42 high centred 24 above and below the middle leave a gap of 6, which the two
        // highlight frames, each 3 larger on every side, just fill.
        var row = UiFactory.Element(card, name).At(new Vector2(0, 0.5f), new Vector2(6, half * 24), new Vector2(142, 42));
        var side = row.SceneObject.AddComponent<UITournamentPlayer>();
        var highlight = UiFactory.Image(row, "Highlight", s_highlight, 10);
        highlight.RectTransform.Fill(-3, -3, -3, -3);
        side.highlightNode = highlight.SceneObject;
        var empty = UiFactory.Image(row, "Empty", s_empty, 10);
        empty.RectTransform.Fill();
        var open = UiFactory.Label(empty, "- open -", 18, s_status, name: "Open");
        open.RectTransform.Fill();
        side.emptyNode = empty.SceneObject;
        var player = UiFactory.Image(row, "Player", look.Row, 10);
        player.RectTransform.Fill();
        side.playerNode = player.SceneObject;
        // One line: a name longer than its place is cut short rather than wrapped over the row below.
        side.nameText = UiFactory.Label(player, string.Empty, 16, look.Text, TextAnchor.MiddleLeft, "Name");
        (side.nameText.bold, side.nameText.wrap, side.nameText.truncate) = (true, false, true);
        // The row's 142 is used up exactly: the mark ends at 30, the name runs from 34 to 98, and
        // the points take the 38 up to 6 before the right edge. Widening one means narrowing
        // another.
        side.nameText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(64, 36));
        side.rpText = UiFactory.Label(player, string.Empty, 16, look.Header, TextAnchor.MiddleRight, "RP");
        side.rpText.wrap = false;
        side.rpText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(38, 36));
        // Both marks take the same slot and hang on the row rather than on the player node, so
        // hiding that node does not hide them.
        side.winNode = Mark(row, "Win", "W", s_win);
        side.loseNode = Mark(row, "Lose", "L", s_lose);
        return side;
    }

    private static SceneObject Mark(RectTransform row, string name, string letter, Color color)
    {
        var mark = UiFactory.Image(row, name, color, 12);
        mark.RectTransform.At(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(26, 26));
        var text = UiFactory.Label(mark, letter, 18, Color.White);
        text.bold = true;
        text.RectTransform.Fill();
        return mark.SceneObject;
    }

    private static SceneObject Coin(RectTransform main, ItemType currency)
    {
        var coin = UiFactory.Element(main, currency + " coin").At(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(44, 44));
        ItemIcon.Draw(coin, currency, 40);
        return coin.SceneObject;
    }

    /// <summary>
    /// Returns the value label only; the caption is fixed. Measured from the right edge, the coin
    /// spans 40 to 84, the value 100 to 220 and the caption 230 to 340, so the three stay clear of
    /// each other.
    /// </summary>
    private static TextLabel Amount(RectTransform main, string caption, float y, Color color)
    {
        var label = UiFactory.Label(main, caption, 22, s_status, TextAnchor.MiddleRight, caption + " caption");
        label.RectTransform.At(new Vector2(1, 1), new Vector2(-230, y), new Vector2(110, 34));
        var amount = UiFactory.Label(main, string.Empty, 32, color, TextAnchor.MiddleLeft, caption);
        amount.bold = true;
        amount.RectTransform.At(new Vector2(1, 1), new Vector2(-100, y), new Vector2(120, 40));
        return amount;
    }
}

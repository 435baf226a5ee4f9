/*
 * Assembles the whole match-room hierarchy in code and wires it into one TournamentMatchView,
 * which Build returns. Build keeps the root inactive while it adds components and fills their
 * fields, then activates it as its last step. Panel and Line each create one repeated block and
 * hand back the node to toggle plus the widget to write to, which Build stores on the view. Names
 * and countdowns start out empty, so the view has to supply them at run time.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.modes.pvp;
using game.heroes;
using game.lobby.view;
using kolra;
using kolra.ui.widgets;

namespace game.social.tournament;

/// <summary>
/// Builds the match-room screen on a canvas of its own, hidden until its open event: the player's panel at the top
/// and the opponent's at the bottom (a name and five hero sockets each) around a "VS" badge, the waiting line with
/// the backend's countdown, the ready line with the prepare countdown, and the back button.
/// </summary>
public static class TournamentMatchViewLook
{
    public const int kSortingOrder = 31;
    /// <summary>
    /// Panel's width depends on this count: five sockets fill the 610-wide team strip, so raising
    /// it also means changing the step or the widths there.
    /// </summary>
    public const int kHeroIcons = 5;

    private static readonly Color s_background = new(22, 26, 48);
    private static readonly Color s_user = new(52, 84, 140);
    private static readonly Color s_opponent = new(120, 56, 72);
    private static readonly Color s_socket = new(30, 36, 60);
    private static readonly Color s_status = new(200, 206, 230);

    public static TournamentMatchView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Tournament match", kSortingOrder);
        var root = UiFactory.Image(canvas, "Tournament match screen", s_background);
        root.RectTransform.Fill();
        // Components added below stay asleep under an inactive root, so they wake only after the
        // view's fields and the show and hide events are set.
        root.SceneObject.SetActive(false);
        var ui = root.SceneObject.AddComponent<UiView>();
        (ui.viewName, ui.startHidden) = (TournamentMatchView.kViewName, true);
        ui.showOnEvents.Add(TournamentMatchView.kOpenEvent);
        // The opening event of each of these other screens closes this one; a further screen that
        // replaces the match room needs its event added here too.
        ui.hideOnEvents.Add(LobbyNames.kShowEvent);
        ui.hideOnEvents.Add(TournamentMapView.kOpenEvent);
        ui.hideOnEvents.Add(TournamentLobbyView.kOpenEvent);
        ui.hideOnEvents.Add(FindOpponentView.kShowEvent);
        var view = root.SceneObject.AddComponent<TournamentMatchView>();

        var title = UiFactory.Label(root, "MATCH ROOM", 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(600, 60));
        (view.userTeamNode, view.userNameText) = Panel(root, "You", s_user, 0.72f, view.userHeroes, look);
        (view.opponentTeamNode, view.opponentNameText) = Panel(root, "Opponent", s_opponent, 0.32f, view.opponentHeroes, look);
        // The badge's height of 0.52 is the midpoint of the panel heights, (0.72 + 0.32) / 2, so
        // moving a panel means moving it as well.
        var versus = UiFactory.Image(root, "Versus", look.Header, 40);
        versus.RectTransform.At(new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(100, 80));
        var vs = UiFactory.Label(versus, "VS", 40, look.DarkText);
        vs.bold = true;
        vs.RectTransform.Fill();

        (view.waitingNode, view.waitingCountDown) = Line(root, "Waiting", "Waiting for the opponent", s_status);
        (view.readyNode, view.readyCountDown) = Line(root, "Ready", "Get ready!", look.Header);
        // The with expression copies the look, so the smaller font applies to this button and
        // leaves the shared look unchanged.
        view.backButton = UiFactory.Button(root, "Back", "BACK", look.SecondaryButton, look with { FontSize = 28 });
        view.backButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(240, 76));
        view.backButton.Clicked += view.BackClick;
        root.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>
    /// Appends the new icons to the caller's list, left to right, so list index i is socket i. The
    /// returned node is the coloured strip holding the sockets, not the frame: switching it off
    /// leaves the frame and the name visible.
    /// </summary>
    private static (SceneObject Team, TextLabel Name) Panel(Image root, string name, Color color, float height, List<HeroIcon> icons, UiLook look)
    {
        var frame = UiFactory.Image(root, name + " panel", s_socket, look.Radius);
        frame.RectTransform.At(new Vector2(0.5f, height), Vector2.Zero, new Vector2(640, 250));
        var label = UiFactory.Label(frame, string.Empty, 34, look.Text, name: name + " name");
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(600, 50));
        var team = UiFactory.Image(frame, name + " team", color, look.Radius);
        team.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(610, 150));
        for (var i = 0; i < kHeroIcons; i++)
        {
            // Offsets run 14, 132, 250, 368 and 486; the last socket ends at 486 + 110 = 596,
            // leaving the same 14 margin on the right of the 610 strip.
            var socket = UiFactory.Element(team, "Hero " + i).At(new Vector2(0, 0.5f), new Vector2(14 + i * 118, 0), new Vector2(110, 110));
            icons.Add(HeroIcon.Build(socket, 104));
        }
        return (team.SceneObject, label);
    }

    /// <summary>
    /// Both lines get the same position and size, so the waiting and ready nodes would draw over
    /// each other if active together.
    /// </summary>
    private static (SceneObject Node, UICountDownTime Countdown) Line(Image root, string name, string text, Color color)
    {
        var node = UiFactory.Element(root, name).At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(640, 90));
        var caption = UiFactory.Label(node, text, 30, color, name: name + " caption");
        caption.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(640, 44));
        var time = UiFactory.Label(node, string.Empty, 30, Color.White, name: name + " countdown");
        time.bold = true;
        time.RectTransform.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(640, 44));
        time.SceneObject.AddComponent<TickInterval>();
        var countdown = time.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = time;
        return (node.SceneObject, countdown);
    }
}

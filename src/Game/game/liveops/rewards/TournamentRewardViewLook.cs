using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using game.social.tournament;

namespace game.liveops.rewards;

/// <summary>
/// The game's tournament prize screen over the bracket: the prize panel of <see cref="TournamentRewardView"/> on a dark
/// backdrop that covers the screen, with a collect button that shows the lobby, which hides the screen.
/// </summary>
public static class TournamentRewardViewLook
{
    public const int kSortingOrder = 32;
    public const string kCollectCaption = "Collect";

    private const float kBackdropReach = 4000;
    private static readonly Color s_backdrop = new(10, 14, 30, 230);

    public static TournamentRewardView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Tournament prize", kSortingOrder);
        // The panel is the view's object, so the backdrop, its first child, reaches past it over the whole screen
        // and hides with it; the panel's own colour is drawn by the second child, above the backdrop.
        var panel = UiFactory.Image(canvas, "Prize panel", new Color(0, 0, 0, 0));
        panel.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(460, 300));
        UiFactory.Image(panel, "Backdrop", s_backdrop).RectTransform.Fill(-kBackdropReach, -kBackdropReach, -kBackdropReach, -kBackdropReach);
        UiFactory.Image(panel, "Panel", look.Panel, 16).RectTransform.Fill();
        var view = TournamentRewardView.AddTo(panel, LobbyNames.kShowEvent);
        var collect = UiFactory.Button(panel, kCollectCaption, kCollectCaption, look.Button, look);
        collect.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, -110), new Vector2(240, 84));
        collect.Clicked += static () => LobbyView.Show(TournamentMapView.kLobbyPage);
        return view;
    }
}

using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.loading;

namespace game.lobby.campaign;

/// <summary>The campaign loading popup in the default look, registered in the popup database: a title, a row of deck cards, the mini boss line and the progress bar with its percentage.</summary>
public static class CampaignLoadingPopupLook
{
    private static readonly Color s_track = new(24, 30, 48);

    public static void Register() => PopupDatabase.Register(CampaignLoadingPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(680, 420), look);
        popup.hideOnBack = false;
        var view = root.AddComponent<CampaignLoadingPopup>();
        var title = UiFactory.Label(panel, "Defend the road", 48, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(620, 70));
        view.deckCards = MatchLoadingLook.DeckRow(panel, 30);
        view.miniBossText = UiFactory.Label(panel, "", 26, look.Text, name: "Mini bosses");
        view.miniBossText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 112), new Vector2(640, 44));
        view.loadAssetProgressor = MatchLoadingLook.ProgressBar(panel, look, s_track, trackY: 74, trackHeight: 26, percentSize: 22, percentY: 28);
    }
}

using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.core;
using kolra.ui.widgets;

namespace game.lobby.campaign;

/// <summary>The campaign loading popup in the default look, registered in the popup database: a title, a row of deck cards, the mini boss line and the progress bar with its percentage.</summary>
public static class CampaignLoadingPopupLook
{
    private static readonly Color s_card = new(52, 64, 98);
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
        var row = UiFactory.Element(panel, "Deck").At(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(640, 130));
        var cards = GameConfig.Ins?.deskSize ?? 5;
        view.deckCards = new UIMinifiedHero[cards];
        for (var i = 0; i < cards; i++)
        {
            var card = UiFactory.Image(row, $"Card {i}", s_card, 10);
            // Each card stands from its left edge, 5 units in from the row's and 10 from the card before.
            card.RectTransform.At(new Vector2(0, 0.5f), new Vector2(5 + i * 128, 0), new Vector2(118, 120));
            var hero = MinifiedHeroLook.Build(card, new Vector2(118, 120), withButton: false);
            view.deckCards[i] = hero;
        }
        view.miniBossText = UiFactory.Label(panel, "", 26, look.Text, name: "Mini bosses");
        view.miniBossText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 112), new Vector2(640, 44));
        var track = UiFactory.Image(panel, "Progress", s_track, 10);
        track.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 74), new Vector2(560, 26));
        var fill = UiFactory.Image(track, "Fill", look.Button, 10);
        fill.RectTransform.Fill();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.image = fill;
        bar.progressText = UiFactory.Label(panel, "", 22, new Color(170, 190, 220), name: "Percent");
        bar.progressText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(560, 36));
        view.loadAssetProgressor = bar;
    }
}

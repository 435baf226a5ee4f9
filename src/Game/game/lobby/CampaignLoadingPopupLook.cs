/*
 * Builds the popup's object tree when the database calls the registered builder, and hands the
 * cards and labels to the CampaignLoadingPopup it adds to the root. CampaignLoadingPopup.Show
 * registers it on first use. No text about the map is set here: SetParams fills the cards and boss
 * line, and the load writes the progress.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The campaign loading popup in the default look, registered in the popup database: a title, a row of deck cards, the mini boss line and the progress line.</summary>
public static class CampaignLoadingPopupLook
{
    private static readonly Color s_card = new(52, 64, 98);

    public static void Register() => PopupDatabase.Register(CampaignLoadingPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(680, 420), look);
        // The popup hides itself once the load ends and then runs its done action, so the back key
        // must not close it earlier.
        popup.hideOnBack = false;
        var view = root.AddComponent<CampaignLoadingPopup>();
        var title = UiFactory.Label(panel, "Defend the road", 48, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(620, 70));
        var row = UiFactory.Element(panel, "Deck").At(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(640, 130));
        // One card per deck slot, five without a game config; SetParams switches off those beyond
        // the hero count.
        var cards = GameConfig.Ins?.deskSize ?? 5;
        view.deckCards = new UIMinifiedHero[cards];
        for (var i = 0; i < cards; i++)
        {
            var card = UiFactory.Image(row, $"Card {i}", s_card, 10);
            // A step of 128 leaves 10 between cards 118 wide; five steps fill the row's 640.
            card.RectTransform.At(new Vector2(0, 0.5f), new Vector2(64 + i * 128, 0), new Vector2(118, 120));
            var hero = MinifiedHeroLook.Build(card, new Vector2(118, 120), withButton: false);
            view.deckCards[i] = hero;
        }
        view.miniBossText = UiFactory.Label(panel, "", 26, look.Text, name: "Mini bosses");
        view.miniBossText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(640, 44));
        view.progressText = UiFactory.Label(panel, "", 24, new Color(170, 190, 220), name: "Progress");
        view.progressText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(640, 40));
    }
}

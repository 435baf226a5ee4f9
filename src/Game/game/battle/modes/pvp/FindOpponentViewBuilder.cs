/*
 * Assembles the search screen's canvas, deck rows, labels, bar and button and stores them in the
 * fields of one FindOpponentView. Ensure first looks for a view under the screen's name and
 * returns it, so repeated calls share one screen; otherwise it builds everything, with Deck making
 * both card rows. The view starts hidden and waits for the event FindOpponentView.Show sends, so
 * Ensure has to run before that.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.lobby;

namespace game.battle.modes.pvp;

/// <summary>Builds the find-opponent screen in the default look, once per world: two rows of five deck cards, the gold and CGC bonus of the player's deck, the clock, the status line, the mode icons, the progress bar and the cancel button.</summary>
public static class FindOpponentViewBuilder
{
    /// <summary>
    /// FindOpponentView pairs card i with hero i, so a sixth hero of a deck would not be shown.
    /// </summary>
    public const int kCardsPerDeck = 5;

    private static readonly Color s_backdrop = new(14, 18, 32, 235);
    private static readonly Color s_card = new(52, 64, 98);
    private static readonly Color s_progress = new(90, 200, 120);

    /// <summary>The world's find-opponent screen, built when there is none.</summary>
    public static FindOpponentView Ensure()
    {
        if (UiSystem.Require().Views.Find(FindOpponentView.kViewName) is FindOpponentView shown)
        {
            return shown;
        }
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Find opponent", 20);
        var root = UiFactory.Element(canvas, "Find opponent view").Fill();
        UiFactory.Image(root, "Backdrop", s_backdrop).RectTransform.Fill();
        var view = root.SceneObject.AddComponent<FindOpponentView>();
        view.opponentContainer = Deck(root, "Opponent deck", 0.72f);
        view.myContainer = Deck(root, "My deck", 0.28f);
        // Both bonuses use the player's row anchor, 150 units above its centre and so clear of the
        // row's top edge at 85; ShowFinding hands both the same deck.
        view.goldBonus = DeckCurrencyBonusLook.Build(root, isNFT: false, new Vector2(0.5f, 0.28f), new Vector2(-150, 150));
        view.cgcBonus = DeckCurrencyBonusLook.Build(root, isNFT: true, new Vector2(0.5f, 0.28f), new Vector2(150, 150));
        view.statusText = UiFactory.Label(root, FindOpponentView.kFindingText, 36, look.Text, name: "Status");
        view.statusText.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(600, 50));
        view.timeText = UiFactory.Label(root, FindOpponentView.kInitialTime, 44, look.Header, name: "Time");
        view.timeText.bold = true;
        view.timeText.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(300, 56));
        // Both mode icons take the same corner spot, because ShowFinding activates only the one
        // that matches isPVP.
        view.PVPIcon = UiFactory.Label(root, "PvP", 30, look.Header, name: "PvP icon").SceneObject;
        view.PVPIcon.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(80, -40), new Vector2(120, 44));
        view.CoopIcon = UiFactory.Label(root, "Co-op", 30, look.Header, name: "Co-op icon").SceneObject;
        view.CoopIcon.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(80, -40), new Vector2(120, 44));
        // LoadAssetAsync activates the bar and writes its fillAmount from 0 to 1, which the Filled
        // type turns into the drawn share of the width.
        view.loadAssetProgressor = UiFactory.Image(root, "Loading", s_progress, 6);
        view.loadAssetProgressor.type = ImageType.Filled;
        view.loadAssetProgressor.fillMethod = FillMethod.Horizontal;
        view.loadAssetProgressor.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(500, 16));
        view.loadAssetProgressor.SceneObject.SetActive(false);
        view.cancelButton = UiFactory.Button(root, "Cancel", "Cancel", look.SecondaryButton, look);
        view.cancelButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(250, 84));
        return view;
    }

    /// <summary>
    /// The height is an anchor, a fraction of the root's height: 0.72 puts the opponent above the
    /// middle, 0.28 the player below it. The row is 5 * 130 = 650 wide and its last card spans 525
    /// to 645.
    /// </summary>
    private static RectTransform Deck(RectTransform root, string name, float height)
    {
        var row = UiFactory.Element(root, name).At(new Vector2(0.5f, height), Vector2.Zero, new Vector2(kCardsPerDeck * 130, 170));
        for (var i = 0; i < kCardsPerDeck; i++)
        {
            var card = UiFactory.Image(row, $"Card {i}", s_card, 10);
            // Each card stands from its left edge, 5 units in from the row's and 10 from the card before.
            card.RectTransform.At(new Vector2(0, 0.5f), new Vector2(5 + i * 130, 0), new Vector2(120, 160));
            MinifiedHeroLook.Build(card, new Vector2(120, 160), withButton: true);
        }
        return row;
    }
}

/*
 * Builds the two-page popup that EndCoopView drives. The view's Show calls Register when the
 * popup's name is not yet in the database, and Build then wires labels, pages, card lists and
 * button into the view's public fields. The view writes the texts and switches the pages, from
 * result to rewards on the first continue.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards.endgame;
using kolra.iap;

namespace game.lobby.endgame;

/// <summary>
/// The default look of the co-op end view: a title, the wave reached and the CGC earned over the result page with
/// both decks, the rewards page with the reward panel in its place, and the continue button.
/// </summary>
public static class EndCoopViewLook
{
    private static readonly Color s_cgc = new(120, 230, 255);

    public static void Register() => PopupDatabase.Register(EndCoopView.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(700, 700), look);
        // Continue sets the coin fly and returns to the lobby, and it waits for a pending report;
        // hiding on back would bypass this.
        popup.hideOnBack = false;
        var view = root.AddComponent<EndCoopView>();
        UILocation.Mark(root, ScreenLocations.CoopEnd);
        UiFactory.Label(panel, "Defence over", 40, look.Text, name: "Title").RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(660, 60));
        // The wave and CGC labels belong to the panel rather than a page, so they stay visible
        // when ShowPage switches pages.
        view.waveText = UiFactory.Label(panel, "", 48, Color.Yellow, name: "Wave");
        view.waveText.bold = true;
        view.waveText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(660, 50));
        view.cgcText = UiFactory.Label(panel, "", 30, s_cgc, name: "CGC");
        view.cgcText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(660, 40));

        var result = UiFactory.Element(panel, "Result page").At(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(680, 380));
        view.resultPage = result.SceneObject;
        // The view's own card lists are passed in, the same ones OnShow fills from the main and
        // ally decks.
        view.myContainer = EndGameViewLook.Side(result, "Your deck", "You", 95, view.teamUis, look);
        view.opponentContainer = EndGameViewLook.Side(result, "Partner deck", "Partner", -105, view.opponentUis, look);

        var rewards = UiFactory.Image(panel, "Reward page", look.Panel, look.Radius);
        rewards.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(560, 320));
        // Starts off so that only the result page shows; ShowPage later turns on whichever page it
        // is given and turns the other off.
        rewards.SceneObject.SetActive(false);
        view.rewardPage = rewards.SceneObject;
        (view.endGameRewardControl, view.rewardReveal) = EndGameRewardLook.Coop(rewards.RectTransform, -40, look);

        view.continueButton = UiFactory.Button(panel, "Continue", "Continue", look.Button, look);
        view.continueButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 84));
    }
}

/*
 * Registers a builder under the end view's popup name; the builder lays out the panel and hands
 * its labels and button to an EndGameView added to the popup's root.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The end-of-match view in the default look, registered in the popup database: a title, one line, a continue button.</summary>
public static class EndGameViewLook
{
    public static void Register() => PopupDatabase.Register(EndGameView.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(600, 360), look);
        popup.hideOnBack = false;
        var view = root.AddComponent<EndGameView>();
        view.titleText = UiFactory.Label(panel, "", 72, look.Text, name: "Title");
        // The anchor's y of 1 is the panel's top edge, so -70 moves down from it; 560 of the
        // panel's 600 width leaves 20 on each side.
        view.titleText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(560, 100));
        view.detailText = UiFactory.Label(panel, "", 28, look.Text, name: "Detail");
        view.detailText.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -25), new Vector2(560, 50));
        view.continueButton = UiFactory.Button(panel, "Continue", "Continue", look.Button, look);
        view.continueButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 84));
    }
}

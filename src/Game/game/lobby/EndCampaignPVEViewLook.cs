/*
 * Builds the outcome title, map name and continue button, and assigns them to the
 * EndCampaignPVEView on the root, whose SetParams writes both texts and recolours the title. The
 * view skips null fields, so a label left unassigned here would simply stay blank.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The campaign end view in the default look, registered in the popup database: the outcome, the map's name and a continue button.</summary>
public static class EndCampaignPVEViewLook
{
    public static void Register() => PopupDatabase.Register(EndCampaignPVEView.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(600, 340), look);
        // Closing by the back key would bypass Continue, which clears Ins and runs the
        // continuation that leaves the match.
        popup.hideOnBack = false;
        var view = root.AddComponent<EndCampaignPVEView>();
        view.titleText = UiFactory.Label(panel, "", 64, look.Text, name: "Title");
        view.titleText.bold = true;
        view.titleText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -66), new Vector2(560, 90));
        view.mapText = UiFactory.Label(panel, "", 30, look.Header, name: "Map");
        view.mapText.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(560, 50));
        // No click handler is added here, as the view's Start subscribes Continue; a second one
        // would run it twice.
        view.continueButton = UiFactory.Button(panel, "Continue", "Continue", look.Button, look);
        view.continueButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 84));
    }
}

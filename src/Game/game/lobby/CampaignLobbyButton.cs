/*
 * Builds the green button from an icon and its own label, places it on the given page and makes a
 * click show UICampaignContainer.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

/// <summary>The lobby page's campaign button, beside the play buttons: it opens the campaign map screen.</summary>
public static class CampaignLobbyButton
{
    public const string kText = "Campaign";

    private static readonly Color s_campaign = new(70, 150, 80);

    public static Button Build(RectTransform page, UiLook look)
    {
        // The button's own caption stays empty because the label added below, inset on the left to
        // make room for the icon, carries the text.
        var button = UiFactory.Button(page, kText, string.Empty, s_campaign, look);
        button.GetComponent<RectTransform>()!.At(Vector2.Zero, new Vector2(556, 30), new Vector2(210, 110));
        ItemIcon.Draw(UiFactory.Element(button, "Icon").At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(56, 56)), ItemType.Stamina, 56);
        var label = UiFactory.Label(button, kText, 34, look.Text, name: "Label");
        label.bold = true;
        // The label lies over the button, so it is kept out of hit testing and presses reach the
        // button itself.
        label.raycastTarget = false;
        label.RectTransform.Fill(left: 64);
        button.Clicked += static () => UICampaignContainer.Show();
        return button;
    }
}

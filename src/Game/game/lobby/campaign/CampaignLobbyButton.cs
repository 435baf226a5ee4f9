/*
 * Builds the lobby button from a page and a look: an icon on the left, a label in the rest of the
 * width and a click handler that shows the campaign screen.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;

namespace game.lobby.campaign;

/// <summary>The lobby page's campaign button, above the Summon button: it opens the campaign map screen.</summary>
public static class CampaignLobbyButton
{
    /// <summary>
    /// Names the button's object only; the visible words come from kTextTerm through the label.
    /// </summary>
    public const string kText = "Campaign";
    public const string kTextTerm = "TXT_LOBBY_CAMPAIGN";

    private static readonly Color s_campaign = new(70, 150, 80);

    public static Button Build(RectTransform page, UiLook look)
    {
        // The caption stays empty because the localized label added below takes its place,
        // starting 40 in to leave room for the icon.
        var button = UiFactory.Button(page, kText, string.Empty, s_campaign, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-16, 160), new Vector2(150, 64));
        ItemIcon.Draw(UiFactory.Element(button, "Icon").At(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(36, 36)), ItemType.Stamina, 36);
        var label = UiFactory.Label(button, string.Empty, 22, look.Text, name: "Label").Localized(kTextTerm);
        label.bold = true;
        label.raycastTarget = false;
        label.RectTransform.Fill(left: 40);
        button.Clicked += static () => UICampaignContainer.Show();
        return button;
    }
}

using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.view;
using game.shop;

namespace game.battle.modes.worldboss;

/// <summary>
/// The lobby page's world boss button, above the ranking button: it reads the player's world boss record and tickets
/// again and opens the lobby's world boss page.
/// </summary>
public static class WorldBossLobbyButton
{
    public const string kName = "World boss";
    public const string kTerm = "worldboss.lobby-button";

    private static readonly Color s_worldBoss = new(120, 36, 48);

    public static Button Build(RectTransform page, UiLook look)
    {
        var button = UiFactory.Button(page, kName, string.Empty, s_worldBoss, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-16, 312), new Vector2(150, 64));
        ItemIcon.Draw(UiFactory.Element(button, "Icon").At(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(36, 36)), ItemType.WorlBoss, 36);
        var label = UiFactory.Label(button, string.Empty, 22, look.Text, name: "Label").Localized(kTerm);
        label.bold = true;
        label.raycastTarget = false;
        label.RectTransform.Fill(left: 40);
        button.Clicked += Open;
        return button;
    }

    /// <summary>Opens the world boss page; the record read refreshes the page when its answer comes.</summary>
    public static void Open()
    {
        _ = GameGlobals.UpdateWBTicket();
        LobbyView.Show(WorldBossUIController.kLobbyPage);
    }
}

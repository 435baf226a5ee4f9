using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;

namespace game.lobby.view;

/// <summary>
/// Draws the lobby page's small labels and its energy button: the environment and version labels in the bottom
/// corners under the play buttons, and the energy button left of the badge, which opens the energy information popup.
/// </summary>
public static class LobbyLabelsLook
{
    /// <summary>The name of the energy button.</summary>
    public const string kEnergyButtonName = "Energy";

    private static readonly Color s_faint = new(236, 242, 250, 200);

    public static void Build(RectTransform page, UiLook look)
    {
        var version = Corner(page, "Version", new Vector2(1, 0), TextAnchor.MiddleRight);
        Attach<UIVersionControl>(version, label => label.versionText = version);
        var environment = Corner(page, "Environment", Vector2.Zero, TextAnchor.MiddleLeft);
        Attach<EnvText>(environment, label => label.text = environment);

        var energy = UiFactory.Button(page, kEnergyButtonName, string.Empty, look.Row, look);
        energy.GetComponent<RectTransform>()!.At(Vector2.Zero, new Vector2(12, 150), new Vector2(80, 80));
        ItemIcon.Draw(UiFactory.Element(energy, "Icon").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56)), ItemType.Energy, 56);
        energy.Clicked += static () => LobbyView.Ins?.OpenEnergyPopup();
    }

    /// <summary>A faint one-line label in a bottom corner of the page, under the play buttons.</summary>
    private static TextLabel Corner(RectTransform page, string name, Vector2 corner, TextAnchor alignment)
    {
        var label = UiFactory.Label(page, string.Empty, 18, s_faint, alignment, name);
        label.raycastTarget = false;
        label.RectTransform.At(corner, new Vector2(corner.X > 0 ? -16 : 16, 4), new Vector2(320, 24));
        return label;
    }

    /// <summary>The component added while the label is inactive, so that its first wake and enable see the label.</summary>
    private static void Attach<T>(TextLabel label, Action<T> wire) where T : Component, new()
    {
        label.SceneObject.SetActive(false);
        wire(label.SceneObject.AddComponent<T>());
        label.SceneObject.SetActive(true);
    }
}

using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.modes.worldboss;

namespace game.battle.hud.heroes;

/// <summary>The world boss spell list in the default look: a title and five rows of an icon and a description, and a close button.</summary>
public static class CardSpellInfoPopupLook
{
    public const int kRows = 5;
    public const string kTitle = "Spells in force";

    public static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(620, 640), look);
        var view = root.AddComponent<CardSpellInfoPopup>();
        var title = UiFactory.Label(panel, kTitle, 38, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(560, 50));
        view.uiSpells = new UIWorldBossSpell[kRows];
        for (var i = 0; i < kRows; i++)
        {
            view.uiSpells[i] = BuildRow(panel, i, look);
        }
        var close = UiFactory.Button(panel, "Close", "Close", look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(220, 64));
        view.closeButton = close;
    }

    /// <summary>A spell row of the list: the icon and the description, the given row down from the top.</summary>
    public static UIWorldBossSpell BuildRow(Image panel, int index, UiLook look, float top = -84)
    {
        var back = UiFactory.Image(panel, $"Spell {index}", look.Row, 12);
        back.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top - index * 92), new Vector2(560, 84));
        var row = back.SceneObject.AddComponent<UIWorldBossSpell>();
        row.bg = back;
        row.icon = UiFactory.Image(back, "Icon", Color.White, 0);
        row.icon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(64, 64));
        row.desc = UiFactory.Label(back, "", 24, look.Text, TextAnchor.MiddleLeft, "Description");
        row.desc.RectTransform.Fill(left: 88, right: 10);
        row.desc.SceneObject.AddComponent<LocalizedText>();
        return row;
    }
}

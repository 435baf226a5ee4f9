/*
 * Builds a screen of live currency counters and a caption line. Build lays out the title, the
 * strip and the caption, and calls AddCounter for each entry of the currency table; AddCounter
 * fills one grid cell and registers its counter under the currency's name. The constructor is
 * private, so other code starts at Build and then reaches the counters and the caption through the
 * public fields.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.shop.currencies;
using kolra.data.definitions;
using kolra.ui.helpers;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace Showcases.Lobby;

/// <summary>
/// The screen of the common popups' showcase: a title, a strip of the player's balances (each a counter with a drawn
/// badge, redrawn on every change of its currency) and a line that says what the showcase does next.
/// </summary>
public sealed class PopupsScene
{
    /// <summary>The counted currencies: the facade's currency name, the badge's letter and colour.</summary>
    private static readonly (string Name, string Letter, Color Color)[] s_counters =
    [
        (IGC.CurrencyName, "G", new Color(255, 196, 60)),
        (CGC.CurrencyName, "C", new Color(90, 200, 230)),
        (ZEK.CurrencyName, "Z", new Color(170, 120, 240)),
        (SoulStone.CurrencyName, "S", new Color(240, 90, 120)),
        (Energy.CurrencyName, "E", new Color(120, 220, 110)),
        (Stamina.CurrencyName, "St", new Color(250, 140, 70)),
    ];

    /// <summary>
    /// Six currencies in three columns fill the two rows that the strip's height allows for; a
    /// seventh would start a third row and need a taller strip.
    /// </summary>
    private const int kColumns = 3;
    private const float kRowHeight = 80;

    public readonly Dictionary<string, UICurrency> counters = new(StringComparer.Ordinal);
    public TextLabel caption = null!;

    private PopupsScene()
    {
    }

    public static PopupsScene Build()
    {
        var look = UiLook.Default;
        var (_, background) = UiKitLayout.TitledScreen("Popups showcase", "Common popups", look);
        var scene = new PopupsScene();
        var strip = UiFactory.Image(background, "Balances", look.Panel, look.Radius);
        UiKitLayout.Strip(strip.RectTransform, 100, kRowHeight * 2 + 20, 36);
        for (var i = 0; i < s_counters.Length; i++)
        {
            var (name, letter, color) = s_counters[i];
            var cell = UiFactory.Element(strip, name);
            // Cells fill row by row, centred in equal columns and hung from the strip's top. Index
            // 4 gives column 1 and row 1: anchor x (1 + 0.5) / 3 = 0.5, offset y -20 - 80 = -100.
            cell.At(new Vector2((i % kColumns + 0.5f) / kColumns, 1), new Vector2(0, -20 - kRowHeight * (i / kColumns)), new Vector2(190, 64));
            cell.pivot = new Vector2(0.5f, 1);
            scene.AddCounter(cell, name, letter, color, look);
        }
        scene.caption = UiFactory.Label(background, "", 30, look.Placeholder, name: "Caption");
        scene.caption.wrap = true;
        UiKitLayout.Strip(scene.caption.RectTransform, 300, 90, 60);
        return scene;
    }

    private void AddCounter(RectTransform cell, string name, string letter, Color color, UiLook look)
    {
        // A currency without a definition leaves its cell empty and gets no entry in counters, so
        // look names up with that in mind.
        if (GameDefinitionAsset.Ins?.FindCurrencyByName(name) is not { } definition)
        {
            return;
        }
        var badge = UiFactory.Image(cell, "Badge", color, 26);
        badge.RectTransform.At(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(52, 52));
        var mark = UiFactory.Label(badge, letter, 26, look.DarkText, name: "Letter");
        mark.bold = true;
        mark.RectTransform.Fill();
        var value = UiFactory.Label(cell, "", 32, look.Text, TextAnchor.MiddleLeft, "Value");
        value.bold = true;
        value.RectTransform.Fill(left: 66);
        // The cell stays inactive until the counter has its currency and label, so the component
        // is first activated with both set.
        cell.SceneObject.SetActive(false);
        var counter = cell.SceneObject.AddComponent<UICurrency>();
        counter.currencyId = new CurrencyId(definition.id);
        counter.valueText = value;
        cell.SceneObject.SetActive(true);
        counters[name] = counter;
    }
}

using System.Numerics;
using Engine.UI;
using game.core;
using game.shop;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.userdata.currencies;

namespace game.lobby.coins;

/// <summary>
/// The currency gain drawer in the default look, on a canvas of its own above the screens and below the popups: a
/// strip that slides down from the top edge with a counter (drawn icon and balance) for gold, CGC and ZEK, each a fly
/// target of its currency while shown. Each counter collects its currency's waiting gain: the icons drop below the
/// strip, fly to the counter's icon, which bumps, while the balance counts up.
/// </summary>
public static class CurrencyAnimDrawerLook
{
    public const int kSortingOrder = 500;

    /// <summary>How far below its counter a gain's icons drop from.</summary>
    private static readonly Vector2 s_dropOffset = new(0, -320);

    private static readonly (string Name, ItemType Icon)[] s_counters = [("IGC", ItemType.IGC), ("CGC", ItemType.ECGC), ("ZEK", ItemType.EZEK)];

    /// <summary>Builds the closed drawer.</summary>
    public static UICurrencyAnimDrawer Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Currency gain", kSortingOrder);
        var frame = UiFactory.Image(canvas, UICurrencyAnimDrawer.kDrawerName, look.PanelBorder, look.Radius);
        frame.raycastTarget = false;
        frame.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(660, 96));
        var drawer = frame.SceneObject.AddComponent<UiDrawer>();
        drawer.edge = DrawerEdge.Top;
        var panel = UiFactory.Image(frame, "Panel", look.Panel, look.Radius - 4);
        panel.raycastTarget = false;
        panel.RectTransform.Fill(5, 5, 5, 5);
        var row = UiFactory.Element(panel, "Counters").Fill(12, 12, 8, 8);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12;
        layout.childControlWidth = layout.childControlHeight = layout.childForceExpandHeight = true;
        var view = frame.SceneObject.AddComponent<UICurrencyAnimDrawer>();
        foreach (var (name, icon) in s_counters)
        {
            if (GameDefinitionAsset.Ins?.FindCurrencyByName(name) is { } definition)
            {
                view.currencyList.Add(Counter(row, name, icon, new CurrencyId(definition.id), look));
            }
        }
        return view;
    }

    private static UICurrencyExt Counter(RectTransform row, string name, ItemType icon, CurrencyId currency, UiLook look)
    {
        var box = UiFactory.Image(row, name, look.Row, 14);
        box.raycastTarget = false;
        box.SceneObject.AddComponent<LayoutElement>().preferredWidth = 200;
        var holder = UiFactory.Element(box, "Icon").At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(52, 52));
        ItemIcon.Draw(holder, icon, 52);
        box.SceneObject.SetActive(false);
        var counter = box.SceneObject.AddComponent<UICurrencyExt>();
        counter.currencyId = currency;
        counter.valueText = UiFactory.Label(box, "", 30, look.Text, TextAnchor.MiddleRight, "Value");
        counter.valueText.bold = true;
        counter.valueText.RectTransform.Fill(left: 70, right: 14);
        Collect(box, holder, counter);
        return counter;
    }

    private static void Collect(Image box, RectTransform icon, UICurrencyExt counter)
    {
        var origin = UiFactory.Element(box, "Gain drop").At(new Vector2(0.5f, 0), s_dropOffset, new Vector2(10, 10));
        var drop = origin.SceneObject.AddComponent<AnimDropConfig>();
        drop.target = icon.Transform;
        drop.bumpTarget = true;
        var handler = origin.SceneObject.AddComponent<CollectCurrencyHandler>();
        handler.animConfig = drop;
        handler.uiCurrency = counter;
    }
}

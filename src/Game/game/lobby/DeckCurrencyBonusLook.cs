using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;

namespace game.lobby;

/// <summary>A deck currency bonus display in the default look: the currency's icon, a label and the summed bonus after a plus sign.</summary>
public static class DeckCurrencyBonusLook
{
    public const string kGoldLabel = "Gold bonus";
    public const string kCgcLabel = "CGC bonus";

    /// <summary>The display under the parent, centred on the position from the anchor; token-linked cards sum CGC, the others gold.</summary>
    public static CaculateCurrencyManager Build(RectTransform parent, bool isNFT, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var label = isNFT ? kCgcLabel : kGoldLabel;
        var box = UiFactory.Element(parent, label).At(anchor, position, new Vector2(260, 40));
        ItemIcon.Draw(UiFactory.Element(box, "Icon").At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 32)), isNFT ? ItemType.ECGC : ItemType.IGC, 32);
        var name = UiFactory.Label(box, label + " +", 24, look.Text, TextAnchor.MiddleLeft, "Label");
        name.RectTransform.At(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(150, 40));
        var display = box.SceneObject.AddComponent<CaculateCurrencyManager>();
        display.isNFT = isNFT;
        display.bonusText = UiFactory.Label(box, "0", 26, look.Header, TextAnchor.MiddleLeft, "Bonus");
        display.bonusText.bold = true;
        display.bonusText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(70, 40));
        return display;
    }
}

using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.playerdata;
using kolra.iap;
using kolra.ui.popups;

namespace game.heroes.popup;

/// <summary>A popup holding one compact card face that shows a deck hero's info; its close button hides it.</summary>
public sealed class CardDetailPopup : BasePopup
{
    public const string kPopupName = "heroes/card-detail";

    public HeroCardPopupManager card = null!;

    /// <summary>The info shown, from the show parameters.</summary>
    public HeroInfo info;

    /// <summary>Shows the popup through the popup queue with the info.</summary>
    public static CardDetailPopup? Show(HeroInfo hero)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return ShowWithParams<CardDetailPopup>(kPopupName, hero);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        info = parameters.Length > 0 && parameters[0] is HeroInfo hero ? hero : default;
    }

    protected override void OnShow()
    {
        base.OnShow();
        card.Setup(info);
    }

    public void OnClose() => Hide();

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var size = HeroCardPopupLook.kSize + new Vector2(40, 80);
        var (_, panel) = UiFactory.Popup(root, size, look);
        var popup = root.AddComponent<CardDetailPopup>();
        UILocation.Mark(root, ScreenLocations.HeroDetail);
        popup.card = HeroCardPopupLook.Build(panel, new Vector2(20, -60));
        var close = UiFactory.Button(panel, "Close", "X", look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -8), new Vector2(44, 44));
        close.Clicked += popup.OnClose;
    }
}

using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.shop.cosmetics;

namespace game.heroes.mapskins;

/// <summary>The map-skin purchase popup: the skin's icon over two buy buttons side by side, and a close button.</summary>
public static class MapskinBuyConfirmPopupLook
{
    public const string kTitle = "Buy map skin";

    /// <summary>Registers the popup once for the world.</summary>
    public static void Register()
    {
        if (!PopupDatabase.Contains(MapskinBuyConfirmPopup.kPopupName))
        {
            PopupDatabase.Register(MapskinBuyConfirmPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var (popup, icon) = CosmeticBuyConfirmPopupLook.Build<MapskinBuyConfirmPopup, MapSkinBuyData>(root, kTitle, "Icon", Color.White, 14);
        popup.icon = icon;
    }
}

using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.shop.cosmetics;

namespace game.social.emoji;

/// <summary>The emoji purchase popup: the emoji over two buy buttons side by side, and a close button.</summary>
public static class EmojiBuyConfirmPopupLook
{
    public const string kTitle = "Buy emoji";

    /// <summary>Registers the popup once for the world.</summary>
    public static void Register()
    {
        if (!PopupDatabase.Contains(EmojiBuyConfirmPopup.kPopupName))
        {
            PopupDatabase.Register(EmojiBuyConfirmPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var (popup, halo) = CosmeticBuyConfirmPopupLook.Build<EmojiBuyConfirmPopup, ShopEmojiData>(root, kTitle, "Emoji", UiLook.Default.Row, 90);
        popup.EmojiContainer = halo.Transform;
    }
}

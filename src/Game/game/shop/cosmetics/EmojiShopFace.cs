using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.social;

namespace game.shop.cosmetics;

/// <summary>The emoji's face as the emoji shop shows it: the drawn emoji face over the emoji's name (its id when the balance configuration lacks it).</summary>
public static class EmojiShopFace
{
    public const float kFaceSize = 64;

    public static void Draw(Transform parent, EmojiConfig? config, int emojiId)
    {
        var holder = UiFactory.Element(parent.SceneObject.GetComponent<RectTransform>()!, "Emoji face");
        holder.Fill();
        ItemIcon.Draw(UiFactory.Element(holder, "Face").At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(kFaceSize, kFaceSize)), ItemType.Emoji, kFaceSize);
        var name = UiFactory.Label(holder, config?.DisplayName ?? emojiId.ToString(CultureInfo.InvariantCulture), 18, UiLook.Default.Text);
        name.RectTransform.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(150, 24));
    }
}

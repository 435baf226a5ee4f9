using Engine;
using Engine.UI;
using game.core;
using kolra.userdata.heroes;

namespace game.heroes.cards;

/// <summary>
/// The identity parts the hero card faces share: pictures that draw nothing without a texture, the parts tinted in
/// the class colour, and the target type's name in its colour.
/// </summary>
public static class HeroCardIdentity
{
    /// <summary>The picture, or no drawing at all where there is none.</summary>
    public static void SetPicture(Image? image, Texture? texture)
    {
        if (image is not null)
        {
            image.sprite = Sprite.Of(texture);
            image.Enabled = texture is not null;
        }
    }

    public static void Tint(Color color, params ReadOnlySpan<Image?> images)
    {
        foreach (var image in images)
        {
            if (image is not null)
            {
                image.color = color;
            }
        }
    }

    /// <summary>The target type's localized name in the colour of its entry (white without one).</summary>
    public static void ShowTargetType(TextLabel? label, HeroTargetType type)
    {
        if (label is not null)
        {
            label.text = GameGlobals.TargetModeText(type);
            label.color = GameConfig.Ins?.FindTargetTypeColor(type)?.colorType ?? Color.White;
        }
    }
}

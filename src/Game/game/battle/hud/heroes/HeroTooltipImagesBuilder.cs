/*
 * Adds a HeroTooltipImages to the panel's own object, then creates each image and stores it in
 * that component's fields. The component comes first because the star colours are read from it.
 * Its Show methods later recolour these images, swap their sprites or disable them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.battle.hud.heroes;

/// <summary>
/// Builds the image rows of the hero tooltip in the default look, drawn as shapes: five evolution stars with the star,
/// class and origin badges, then three equipment and three rune slots.
/// </summary>
public static class HeroTooltipImagesBuilder
{
    public const int kStars = 5;

    private static readonly Color s_slot = new(70, 80, 110);
    private static readonly Color s_rune = new(110, 70, 130);

    public static HeroTooltipImages Build(Image panel, float top)
    {
        var images = panel.SceneObject.AddComponent<HeroTooltipImages>();
        for (var i = 0; i < kStars; i++)
        {
            // ShowStars colours by list index, so stars must be added left to right. Each is 28
            // wide on a step of 34, which puts the fifth at x 156.
            images.stars.Add(Place(UiFactory.Image(panel, $"Star {i}", images.grayStarColor, 14), new Vector2(20 + i * 34, top), 28));
        }
        images.starImage = Place(UiFactory.Image(panel, "Star level", images.yellowColor, 6), new Vector2(270, top), 28);
        images.classIcon = Place(UiFactory.Image(panel, "Class", Color.White, 14), new Vector2(310, top), 28);
        images.originIcon = Place(UiFactory.Image(panel, "Origin", s_slot, 4), new Vector2(350, top), 28);
        // Slots step by 56 from x 20, one row below the stars; index may be fractional.
        Image Slot(string name, float index, Color color, float radius) =>
            Place(UiFactory.Image(panel, name, color, radius), new Vector2(20 + index * 56, top - 44), 44);
        images.equipment1 = Slot("Equipment 1", 0, s_slot, 6);
        images.equipment2 = Slot("Equipment 2", 1, s_slot, 6);
        images.equipment3 = Slot("Equipment 3", 2, s_slot, 6);
        // Index 3.5 gives x 216, while the third equipment slot is at 132, so the extra half step
        // separates the two groups. Radius 22 is half the slot size, which makes runes round.
        images.rune1 = Slot("Rune 1", 3.5f, s_rune, 22);
        images.rune2 = Slot("Rune 2", 4.5f, s_rune, 22);
        images.rune3 = Slot("Rune 3", 5.5f, s_rune, 22);
        return images;
    }

    private static Image Place(Image image, Vector2 position, float size)
    {
        image.RectTransform.At(new Vector2(0, 1), position, new Vector2(size, size));
        return image;
    }
}

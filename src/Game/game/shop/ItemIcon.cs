/*
 * Builds item icons at run time as child images and labels under a holder the caller supplies.
 * Draw picks a recipe by kind and stacks it from Disc, Shape and Glyph, with Scroll, ScrollBand
 * and CrystalColor covering kinds that share a design. Pieces are added back to front, so the
 * order of calls within a recipe is part of the picture. Draw only adds and Clear only removes, so
 * a holder that is reused has to be cleared first, as Redraw does. No state is kept between calls;
 * the holder's children are the only record of what is shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;

namespace game.shop;

/// <summary>
/// The icon of an item kind drawn from shapes and text into a square holder: a gold coin, a CGC gem, a ZEK token, energy, stamina, a soul stone,
/// scrolls banded by their tier, crystals in their own colours, hero and account experience, rank points, a hero card
/// portrait, an emoji face, the event's lantern token, the lucky spin ticket and the world boss ticket. A kind without an icon of its own gets
/// a disc with its code.
/// </summary>
public static class ItemIcon
{
    private static readonly Color s_scrollPaper = new(238, 222, 172);
    private static readonly Color s_scrollLine = new(150, 110, 60);
    private static readonly Color s_face = new(90, 50, 10);

    /// <summary>Draws the kind's icon into the holder in place of whatever the holder showed.</summary>
    public static void Redraw(RectTransform holder, ItemType kind, float size)
    {
        // Clear must come first: after Draw it would destroy the new icon along with the old one.
        Clear(holder);
        Draw(holder, kind, size);
    }

    /// <summary>Removes whatever the holder showed.</summary>
    public static void Clear(RectTransform holder)
    {
        // Takes inactive children as well, and whatever else sits under the holder, so a holder
        // should contain nothing but its icon. ToList fixes the set before the loop, since
        // destroying a child changes the hierarchy being walked.
        foreach (var child in holder.SceneObject.GetChildren(includeInactive: true).ToList())
        {
            // Immediate destruction means the old pieces are already gone when a Draw follows in
            // the same call.
            World.DestroyImmediate(child);
        }
    }

    /// <summary>
    /// Adds the kind's pieces without clearing, which suits a newly made holder; drawing twice
    /// stacks two icons. The size sets the pieces' dimensions and is not read from the holder, so
    /// the caller matches the two.
    /// </summary>
    public static void Draw(RectTransform holder, ItemType kind, float size)
    {
        // Recipes are laid out on a 44-unit square and multiplied by this factor. At size 26 it is
        // about 0.59, so the coin's 10-unit inset becomes about 5.9 and its inner disc about 20.1
        // wide.
        var scale = size / 44f;
        switch (kind)
        {
            case ItemType.IGC:
                Disc(holder, new Color(214, 150, 30), size);
                Disc(holder, new Color(255, 206, 84), size - 10 * scale);
                Glyph(holder, "G", 24 * scale, new Color(120, 70, 10));
                break;
            case ItemType.ECGC:
                // The two squares are fractions of the size, not 44-unit lengths: at 44 they are
                // 35.2 and about 24.6 wide.
                Shape(holder, new Color(40, 120, 200), new Vector2(size, size) * 0.8f, 8 * scale);
                Shape(holder, new Color(110, 200, 255), new Vector2(size, size) * 0.56f, 6 * scale);
                Glyph(holder, "C", 22 * scale, new Color(16, 40, 90));
                break;
            case ItemType.Soulstone:
                Disc(holder, new Color(96, 44, 150), size);
                Shape(holder, new Color(176, 110, 240), new Vector2(26, 30) * scale, 11 * scale);
                // Shape centres its piece, so an off-centre one is moved through the returned
                // transform. The offset is scaled too, or the highlight would drift at other
                // sizes.
                Shape(holder, new Color(230, 200, 255), new Vector2(8, 10) * scale, 4 * scale).anchoredPosition = new Vector2(-5, 6) * scale;
                break;
            case ItemType.EZEK:
                Disc(holder, new Color(30, 150, 130), size);
                Disc(holder, new Color(90, 220, 190), size - 10 * scale);
                Glyph(holder, "Z", 22 * scale, new Color(10, 60, 50));
                break;
            case ItemType.Energy:
                Disc(holder, new Color(230, 170, 20), size);
                Shape(holder, new Color(255, 240, 160), new Vector2(10, 26) * scale, 3 * scale);
                Glyph(holder, "E", 20 * scale, new Color(120, 70, 0));
                break;
            case ItemType.Stamina:
                Disc(holder, new Color(60, 160, 70), size);
                // A radius of 11 is half the 22 width, which rounds the ends fully into a capsule.
                Shape(holder, new Color(150, 230, 120), new Vector2(22, 28) * scale, 11 * scale);
                Glyph(holder, "S", 18 * scale, new Color(20, 70, 20));
                break;
            case ItemType.ExpHero:
                Disc(holder, new Color(118, 86, 228), size);
                Disc(holder, new Color(150, 122, 250), size - 12 * scale);
                Glyph(holder, "XP", 17 * scale, Color.White);
                break;
            case ItemType.EXP:
                Disc(holder, new Color(40, 150, 90), size);
                Glyph(holder, "LV", 17 * scale, Color.White);
                break;
            case ItemType.CommonScroll or ItemType.EpicScroll or ItemType.LegendaryScroll:
                Scroll(holder, ScrollBand(kind), scale);
                break;
            case ItemType.VainCystal or ItemType.FaithfulCrystal or ItemType.EternalCrystal or ItemType.OculusCrystal
                or ItemType.RisenCrystal or ItemType.ShineCrystal:
                Disc(holder, CrystalColor(kind), size);
                Glyph(holder, "▲", 26 * scale, new Color(230, 255, 255));
                break;
            case ItemType.Hero:
                Shape(holder, new Color(210, 170, 80), new Vector2(size * 0.8f, size), 6 * scale);
                Disc(holder, new Color(60, 70, 110), size * 0.6f);
                Glyph(holder, "H", 20 * scale, new Color(255, 230, 160));
                break;
            case ItemType.RankingPoint:
                Disc(holder, new Color(200, 60, 70), size);
                Disc(holder, new Color(240, 110, 110), size - 10 * scale);
                Glyph(holder, "RP", 17 * scale, Color.White);
                break;
            case ItemType.Emoji:
                Disc(holder, new Color(250, 200, 50), size);
                Shape(holder, s_face, new Vector2(6, 9) * scale, 3 * scale).anchoredPosition = new Vector2(-8, 5) * scale;
                Shape(holder, s_face, new Vector2(6, 9) * scale, 3 * scale).anchoredPosition = new Vector2(8, 5) * scale;
                Shape(holder, s_face, new Vector2(20, 5) * scale, 2.5f * scale).anchoredPosition = new Vector2(0, -9) * scale;
                break;
            case ItemType.TokenEvent:
                // The cap spans 16 to 22 above the centre, ending exactly at the edge of the
                // 44-unit square and overlapping the body, which reaches 17.
                Shape(holder, new Color(120, 60, 20), new Vector2(14, 6) * scale, 2 * scale).anchoredPosition = new Vector2(0, 19) * scale;
                Shape(holder, new Color(226, 70, 40), new Vector2(30, 34) * scale, 13 * scale);
                Shape(holder, new Color(255, 190, 70), new Vector2(14, 20) * scale, 7 * scale);
                Shape(holder, new Color(120, 60, 20), new Vector2(14, 5) * scale, 2 * scale).anchoredPosition = new Vector2(0, -18) * scale;
                break;
            case ItemType.LuckySpinTicket:
                Shape(holder, new Color(250, 236, 190), new Vector2(40, 26) * scale, 5 * scale);
                Shape(holder, new Color(200, 60, 80), new Vector2(40, 6) * scale, 2 * scale).anchoredPosition = new Vector2(0, 7) * scale;
                Glyph(holder, "★", 18 * scale, new Color(200, 60, 80));
                break;
            case ItemType.WorlBoss:
                Shape(holder, new Color(70, 40, 90), new Vector2(40, 26) * scale, 5 * scale);
                Shape(holder, new Color(230, 90, 60), new Vector2(6, 26) * scale, 2 * scale).anchoredPosition = new Vector2(-12, 0) * scale;
                Glyph(holder, "B", 18 * scale, new Color(255, 200, 90));
                break;
            // Reached by kinds such as ExpHeroX2 or the skins. The enum's number is the text, so a
            // new kind still shows something distinguishable before it gets a recipe.
            default:
                Disc(holder, new Color(90, 96, 120), size);
                Glyph(holder, ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture), 18 * scale, Color.White);
                break;
        }
    }

    /// <summary>
    /// Takes the scale instead of the size, as its lengths are all 44-unit ones.
    /// </summary>
    private static void Scroll(RectTransform holder, Color band, float scale)
    {
        Shape(holder, s_scrollPaper, new Vector2(30, 30) * scale, 4 * scale);
        // The paper reaches 15 from the centre and each band covers 12 to 20, so the bands hide
        // the paper's top and bottom edges.
        Shape(holder, band, new Vector2(40, 8) * scale, 4 * scale).anchoredPosition = new Vector2(0, 16) * scale;
        Shape(holder, band, new Vector2(40, 8) * scale, 4 * scale).anchoredPosition = new Vector2(0, -16) * scale;
        // Three text lines at offsets -7, 0 and 7, clear of the bands that begin at 12.
        for (var line = -1; line <= 1; line++)
        {
            Shape(holder, s_scrollLine, new Vector2(18, 3) * scale, 1).anchoredPosition = new Vector2(0, line * 7) * scale;
        }
    }

    /// <summary>
    /// Called only for the three scroll kinds, so the fallback is the common scroll's colour.
    /// Another kind added to that case in Draw would silently take it too.
    /// </summary>
    private static Color ScrollBand(ItemType kind) => kind switch
    {
        ItemType.EpicScroll => new Color(150, 70, 200),
        ItemType.LegendaryScroll => new Color(230, 150, 30),
        _ => new Color(150, 96, 48),
    };

    /// <summary>
    /// The fallback colour is the one RisenCrystal gets, the only crystal kind from Draw without an
    /// arm here.
    /// </summary>
    private static Color CrystalColor(ItemType kind) => kind switch
    {
        ItemType.VainCystal => new Color(170, 60, 60),
        ItemType.FaithfulCrystal => new Color(60, 150, 80),
        ItemType.EternalCrystal => new Color(200, 160, 40),
        ItemType.OculusCrystal => new Color(140, 70, 190),
        ItemType.ShineCrystal => new Color(220, 110, 170),
        _ => new Color(36, 150, 170),
    };

    /// <summary>
    /// A square whose corner radius is half its side, which makes a circle.
    /// </summary>
    private static void Disc(RectTransform holder, Color color, float diameter) => Shape(holder, color, new Vector2(diameter, diameter), diameter / 2);

    /// <summary>
    /// Adds one rounded rectangle centred in the holder and returns its transform, so the caller
    /// can shift it afterwards.
    /// </summary>
    private static RectTransform Shape(RectTransform holder, Color color, Vector2 size, float radius)
    {
        var shape = UiFactory.Image(holder, "Shape", color, radius);
        // Icons are drawn on top of clickable things, such as the refresh button, and must not
        // take the pointer from them.
        shape.raycastTarget = false;
        return shape.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
    }

    /// <summary>
    /// Text goes in after the shapes it sits on. Its size is a font size, already scaled by the
    /// caller.
    /// </summary>
    private static void Glyph(RectTransform holder, string text, float size, Color color)
    {
        var glyph = UiFactory.Label(holder, text, size, color);
        glyph.bold = true;
        glyph.raycastTarget = false;
        // The label spans the whole holder instead of the icon's size, so the letter lines up with
        // the centred shapes through the holder they share.
        glyph.RectTransform.Fill();
    }
}

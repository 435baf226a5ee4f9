/*
 * Draws one balance of the player as a rounded panel holding an icon and a number. Build makes the
 * whole badge once and draws the icon for the given kind; from then on Show changes only the
 * number. The badge keeps the last amount it was given, so HeroCollectionScreen can compare a
 * price with it without asking the backend again.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>What a balance badge's icon shows.</summary>
public enum BalanceIcon
{
    Gold,
    HeroExp,
    Scroll,
    Crystal,
}

/// <summary>A balance of the player: an icon drawn from shapes and text beside the amount.</summary>
public sealed class BalanceBadge : Component
{
    public static readonly Vector2 kSize = new(168, 56);

    /// <summary>
    /// The icon's side; in a badge 56 high it leaves a margin of 6 above and below.
    /// </summary>
    private const float kIcon = 44;

    private TextLabel _amount = null!;

    /// <summary>The amount shown.</summary>
    public int Amount { get; private set; }

    public static BalanceBadge Build(Component parent, BalanceIcon icon, Vector2 topLeft)
    {
        // A corner radius of half the height, 28, turns the short ends into half circles.
        var back = UiFactory.Image(parent, icon + " balance", new Color(22, 26, 44), kSize.Y / 2);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var badge = back.SceneObject.AddComponent<BalanceBadge>();
        var holder = UiFactory.Element(back, "Icon").At(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(kIcon, kIcon));
        DrawIcon(holder, icon);
        badge._amount = UiFactory.Label(back, "0", 26, UiLook.Default.Text, TextAnchor.MiddleLeft);
        badge._amount.bold = true;
        // The icon covers 6 to 50 from the left edge, so text starting at 60 keeps a gap of 10.
        badge._amount.RectTransform.Fill(left: kIcon + 16, right: 8);
        return badge;
    }

    public void Show(int amount)
    {
        Amount = amount;
        // The invariant culture keeps the grouping the same on every device: 1234567 reads
        // 1,234,567.
        _amount.text = amount.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shapes are added from back to front, so a smaller disc must come after the larger one it
    /// lies on. A kind without a case leaves the holder empty.
    /// </summary>
    private static void DrawIcon(RectTransform holder, BalanceIcon icon)
    {
        switch (icon)
        {
            case BalanceIcon.Gold:
                Disc(holder, new Color(214, 150, 30), kIcon);
                Disc(holder, new Color(255, 206, 84), kIcon - 10);
                Glyph(holder, "G", 24, new Color(120, 70, 10));
                break;
            case BalanceIcon.HeroExp:
                Disc(holder, new Color(118, 86, 228), kIcon);
                Disc(holder, new Color(150, 122, 250), kIcon - 12);
                Glyph(holder, "XP", 17, Color.White);
                break;
            case BalanceIcon.Scroll:
                Shape(holder, new Color(238, 222, 172), new Vector2(30, 30), 4);
                // The rods are 8 high and centred 16 from the middle, so each overlaps an end of
                // the 30-high sheet by 3.
                Shape(holder, new Color(150, 96, 48), new Vector2(40, 8), 4).anchoredPosition = new Vector2(0, 16);
                Shape(holder, new Color(150, 96, 48), new Vector2(40, 8), 4).anchoredPosition = new Vector2(0, -16);
                for (var line = -1; line <= 1; line++)
                {
                    // The three text lines sit at -7, 0 and 7.
                    Shape(holder, new Color(150, 110, 60), new Vector2(18, 3), 1).anchoredPosition = new Vector2(0, line * 7);
                }
                break;
            case BalanceIcon.Crystal:
                Disc(holder, new Color(36, 150, 170), kIcon);
                Glyph(holder, "▲", 26, new Color(170, 250, 255));
                break;
        }
    }

    /// <summary>
    /// A square whose corner radius is half its side comes out as a circle.
    /// </summary>
    private static void Disc(RectTransform holder, Color color, float diameter) => Shape(holder, color, new Vector2(diameter, diameter), diameter / 2);

    /// <summary>
    /// Centres the shape in the holder and returns its transform, so that a caller can shift it
    /// afterwards.
    /// </summary>
    private static RectTransform Shape(RectTransform holder, Color color, Vector2 size, float radius)
    {
        var shape = UiFactory.Image(holder, "Shape", color, radius);
        shape.raycastTarget = false;
        return shape.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
    }

    private static void Glyph(RectTransform holder, string text, float size, Color color)
    {
        var glyph = UiFactory.Label(holder, text, size, color);
        glyph.bold = true;
        glyph.raycastTarget = false;
        glyph.RectTransform.Fill();
    }
}

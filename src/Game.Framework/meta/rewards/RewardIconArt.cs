using System.Numerics;
using Engine;
using Engine.UI;
using kolra.util;

namespace kolra.meta.rewards;

/// <summary>
/// Reward icons drawn from rounded shapes and text inside a square element: a coin with a letter, a rolled scroll, a
/// card with a letter, a key, a chest and a star badge. The icon of an icon item follows its kind; a currency named as
/// a scroll is a scroll.
/// </summary>
public static class RewardIconArt
{
    private const string kStar = "★";
    private const string kScrollName = "Scroll";

    private static readonly Color s_coinRim = new(196, 138, 30);
    private static readonly Color s_coinFace = new(255, 204, 64);
    private static readonly Color s_coinText = new(122, 78, 8);
    private static readonly Color s_paper = new(240, 224, 184);
    private static readonly Color s_roll = new(176, 128, 72);
    private static readonly Color s_ink = new(120, 84, 48);
    private static readonly Color s_cardBack = new(82, 92, 196);
    private static readonly Color s_cardFace = new(134, 146, 240);
    private static readonly Color s_keyMetal = new(236, 184, 64);
    private static readonly Color s_keyHole = new(30, 36, 56);
    private static readonly Color s_badge = new(36, 150, 164);
    private static readonly Color s_badgeStar = new(255, 232, 120);
    private static readonly Color s_white = new(250, 248, 240);

    /// <summary>The icon of what a grant gave: coin, card, key or star badge by kind.</summary>
    public static void Draw(RectTransform square, IconItemData item)
    {
        switch (item.kind)
        {
            case IconItemKind.Currency when item.name.Contains(kScrollName, StringComparison.Ordinal):
                Scroll(square);
                break;
            case IconItemKind.Currency:
                Coin(square, item.name);
                break;
            case IconItemKind.Item:
                Card(square, item.name);
                break;
            case IconItemKind.Chest:
                Key(square);
                break;
            default:
                Star(square);
                break;
        }
    }

    /// <summary>A round coin with a rim and the name's first letter.</summary>
    public static void Coin(RectTransform square, string name)
    {
        var size = Side(square);
        Shape(square, "Rim", s_coinRim, Vector2.Zero, new Vector2(size), size / 2);
        Shape(square, "Face", s_coinFace, Vector2.Zero, new Vector2(size * 0.78f), size * 0.39f);
        Letter(square, name, size * 0.46f, s_coinText);
    }

    /// <summary>A sheet of paper between two rolls, with lines of writing.</summary>
    public static void Scroll(RectTransform square)
    {
        var size = Side(square);
        Shape(square, "Paper", s_paper, Vector2.Zero, new Vector2(size * 0.62f, size * 0.76f), size * 0.04f);
        Shape(square, "Top roll", s_roll, new Vector2(0, size * 0.38f), new Vector2(size * 0.8f, size * 0.16f), size * 0.08f);
        Shape(square, "Bottom roll", s_roll, new Vector2(0, -size * 0.38f), new Vector2(size * 0.8f, size * 0.16f), size * 0.08f);
        for (var line = 0; line < 3; line++)
        {
            Shape(square, "Writing", s_ink, new Vector2(0, size * (0.14f - line * 0.14f)), new Vector2(size * 0.4f, size * 0.05f), size * 0.02f);
        }
    }

    /// <summary>An upright card with a frame and the name's first letter.</summary>
    public static void Card(RectTransform square, string name)
    {
        var size = Side(square);
        Shape(square, "Card", s_cardBack, Vector2.Zero, new Vector2(size * 0.74f, size), size * 0.12f);
        Shape(square, "Face", s_cardFace, new Vector2(0, size * 0.06f), new Vector2(size * 0.58f, size * 0.7f), size * 0.08f);
        Shape(square, "Band", s_coinFace, new Vector2(0, -size * 0.38f), new Vector2(size * 0.58f, size * 0.1f), size * 0.05f);
        Letter(square, name, size * 0.44f, s_white, new Vector2(0, size * 0.06f));
    }

    /// <summary>A key lying flat: a ring bow, a shaft and two teeth.</summary>
    public static void Key(RectTransform square)
    {
        var size = Side(square);
        Shape(square, "Bow", s_keyMetal, new Vector2(-size * 0.26f, 0), new Vector2(size * 0.46f), size * 0.23f);
        Shape(square, "Hole", s_keyHole, new Vector2(-size * 0.26f, 0), new Vector2(size * 0.2f), size * 0.1f);
        Shape(square, "Shaft", s_keyMetal, new Vector2(size * 0.16f, 0), new Vector2(size * 0.6f, size * 0.12f), size * 0.04f);
        Shape(square, "Tooth", s_keyMetal, new Vector2(size * 0.3f, -size * 0.1f), new Vector2(size * 0.08f, size * 0.16f), 0);
        Shape(square, "Tooth", s_keyMetal, new Vector2(size * 0.42f, -size * 0.12f), new Vector2(size * 0.08f, size * 0.2f), 0);
    }

    /// <summary>A wooden chest with a lid, a metal band and a lock.</summary>
    public static void Chest(RectTransform square) => Chest(square, ChestPaint.Wooden);

    /// <summary>A chest in the paint's colours: its body, a lid, a band and a lock with a keyhole in the lid's colour.</summary>
    public static void Chest(RectTransform square, ChestPaint paint)
    {
        var size = Side(square);
        Shape(square, "Body", paint.Body, new Vector2(0, -size * 0.1f), new Vector2(size * 0.92f, size * 0.56f), size * 0.06f);
        Shape(square, "Lid", paint.Lid, new Vector2(0, size * 0.24f), new Vector2(size * 0.92f, size * 0.3f), size * 0.12f);
        Shape(square, "Band", paint.Band, new Vector2(0, size * 0.08f), new Vector2(size * 0.92f, size * 0.07f), 0);
        Shape(square, "Lock", paint.Band, new Vector2(0, size * 0.02f), new Vector2(size * 0.18f, size * 0.22f), size * 0.04f);
        Shape(square, "Keyhole", paint.Lid, new Vector2(0, 0), new Vector2(size * 0.05f, size * 0.09f), 0);
    }

    /// <summary>A round badge with a star.</summary>
    public static void Star(RectTransform square)
    {
        var size = Side(square);
        Shape(square, "Badge", s_badge, Vector2.Zero, new Vector2(size), size / 2);
        Letter(square, kStar, size * 0.6f, s_badgeStar);
    }

    private static float Side(RectTransform square) => MathF.Min(square.sizeDelta.X, square.sizeDelta.Y);

    private static void Shape(RectTransform square, string name, Color color, Vector2 offset, Vector2 size, float radius) =>
        UiFactory.Image(square, name, color, radius).RectTransform.At(new Vector2(0.5f), offset, size);

    private static void Letter(RectTransform square, string text, float fontSize, Color color, Vector2 offset = default)
    {
        var letter = UiFactory.Label(square, text.Length > 0 ? text[..1].ToUpperInvariant() : "?", fontSize, color);
        letter.bold = true;
        letter.RectTransform.At(new Vector2(0.5f), offset, square.sizeDelta);
    }
}

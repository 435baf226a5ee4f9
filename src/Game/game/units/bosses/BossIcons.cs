using System.Collections.Concurrent;
using System.Numerics;
using Engine;
using kolra.ui;

namespace game.units.bosses;

/// <summary>
/// Painted boss pictures: each kind's portrait on a disc of its colour, which stands in for the pictures a boss's data
/// leaves out, and the two rune icons of the Dakula boss. A
/// portrait is painted once per process for each kind and tint and shared by every world: nothing writes into it.
/// </summary>
public static class BossIcons
{
    private static readonly Color s_rim = new(30, 24, 36);
    private static readonly Color s_eye = new(255, 240, 120);
    private static readonly ConcurrentDictionary<(BossKind Kind, Color Tint), Texture> s_portraits = new();

    /// <summary>Paints the definition's missing pictures: its kind's portrait as the icon, and the icon for the small, locked and unlocked ones.</summary>
    public static void Complete(BossDefinition definition)
    {
        definition.icon ??= Portrait(definition.skill.kind, definition.Tint);
        definition.smallIcon ??= definition.icon;
        definition.lockUiIcon ??= definition.icon;
        definition.unlockUiIcon ??= definition.icon;
    }

    /// <summary>A round portrait: a dark rim, a disc of the tint, two glowing eyes and the kind's mark.</summary>
    public static Texture Portrait(BossKind kind, Color tint) =>
        s_portraits.GetOrAdd((kind, tint), static portrait => PaintPortrait(portrait.Kind, portrait.Tint));

    private static Texture PaintPortrait(BossKind kind, Color tint) => PaintedIcons.Paint((x, y) =>
    {
        var d = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f));
        if (d > 0.48f)
        {
            return Color.Clear;
        }
        if (d > 0.42f)
        {
            return s_rim;
        }
        if (Vector2.Distance(new Vector2(x, y), new Vector2(0.38f, 0.55f)) < 0.06f || Vector2.Distance(new Vector2(x, y), new Vector2(0.62f, 0.55f)) < 0.06f)
        {
            return s_eye;
        }
        return Mark(kind, x, y) ? s_rim : tint;
    });

    /// <summary>The frost rune: a pale blue six-armed star on a dark disc.</summary>
    public static Texture Frost() => PaintedIcons.Paint(static (x, y) =>
    {
        var p = new Vector2(x - 0.5f, y - 0.5f);
        if (p.Length() > 0.48f)
        {
            return Color.Clear;
        }
        var angle = MathF.Atan2(p.Y, p.X);
        var arm = MathF.Abs(MathF.Sin(angle * 3)) * p.Length();
        return arm < 0.04f && p.Length() < 0.4f ? new Color(200, 240, 255) : new Color(30, 60, 110);
    });

    /// <summary>The block rune: a grey shield on a dark disc.</summary>
    public static Texture Block() => PaintedIcons.Paint(static (x, y) =>
    {
        var p = new Vector2(x - 0.5f, y - 0.5f);
        if (p.Length() > 0.48f)
        {
            return Color.Clear;
        }
        var inside = MathF.Abs(p.X) < 0.26f * (y > 0.45f ? 1 : Math.Max(0, (y - 0.12f) / 0.33f)) && y < 0.8f && y > 0.12f;
        return inside ? new Color(200, 205, 215) : new Color(60, 40, 30);
    });

    /// <summary>Whether the point belongs to the kind's dark mark on the portrait.</summary>
    private static bool Mark(BossKind kind, float x, float y) => kind switch
    {
        BossKind.Psycho => MathF.Abs(Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.5f)) - 0.3f) < 0.025f,
        BossKind.Dakula => y < 0.38f && MathF.Abs(x - 0.5f) < 0.04f + (0.38f - y) * 0.2f && MathF.Abs(x - 0.5f) > 0.12f - (0.38f - y),
        BossKind.Orc => y > 0.25f && y < 0.38f && (MathF.Abs(x - 0.4f) < 0.03f || MathF.Abs(x - 0.6f) < 0.03f),
        BossKind.Snake => y < 0.4f && MathF.Abs(x - 0.5f - 0.08f * MathF.Sin(y * 30)) < 0.03f,
        BossKind.Dragon => y > 0.7f && (MathF.Abs(x - 0.32f) < 0.05f - (y - 0.7f) * 0.2f || MathF.Abs(x - 0.68f) < 0.05f - (y - 0.7f) * 0.2f),
        BossKind.SpiderKing => y > 0.3f && y < 0.42f && MathF.Abs(MathF.Sin(x * 40)) < 0.3f,
        _ => y > 0.68f,
    };
}

/*
 * Draws emoji faces from plain geometry instead of image assets. Paint looks up a texture by
 * character, rarity and expression, and on a miss PaintFace picks the colours and mouth shape,
 * then decides the colour of each point. Points use coordinates centred on 0.5 with y growing
 * upwards. Expression details are derived from the names of the EmojiType values, so renaming one
 * can change its face.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Engine;
using kolra.ui;
using kolra.userdata.heroes;

namespace game.social.emoji;

/// <summary>
/// Painted emoji faces: a disc in the character's colour inside a rim of the rarity's colour, two eyes and the mouth
/// of the expression (a smile, a frown, an open mouth, a tongue or sunglasses over a smile). Each face is painted once
/// per process and shared by every world: nothing writes into a painted texture.
/// </summary>
public static class EmojiFaces
{
    private static readonly Color s_ink = new(40, 26, 30);
    private static readonly Color s_tongue = new(230, 90, 110);
    private static readonly Color s_tear = new(110, 190, 255);
    /// <summary>
    /// Keyed by the three values that affect the drawing, so emoji that agree in them share a
    /// texture. Two threads missing the same key together may both paint, but both receive the one
    /// stored texture.
    /// </summary>
    private static readonly ConcurrentDictionary<(EmojiCharacter Character, RarityLevel Rarity, EmojiType Type), Texture> s_faces = new();

    private enum Mouth
    {
        Smile,
        Frown,
        Open,
        Tongue,
        /// <summary>
        /// Affects the eyes as well as the mouth: Eye draws lenses for it, while MouthAt gives it
        /// the smile.
        /// </summary>
        Shades,
    }

    /// <summary>The face of the emoji's character, rarity and expression.</summary>
    public static Texture Paint(EmojiConfig emoji) =>
        s_faces.GetOrAdd((emoji.characterName, emoji.rarity, emoji.emojiType), static face => PaintFace(face.Character, face.Rarity, face.Type));

    private static Texture PaintFace(EmojiCharacter character, RarityLevel rarity, EmojiType type)
    {
        var skin = Skin(character);
        var rim = RarityColour(rarity);
        var mouth = MouthOf(type);
        // Tears depend on the name alone, separately from the mouth shape.
        var tears = type.ToString().StartsWith("Cry", StringComparison.Ordinal);
        return PaintedIcons.Paint((x, y) =>
        {
            var p = new Vector2(x, y);
            var d = Vector2.Distance(p, new Vector2(0.5f));
            // The tests run from the outside in and the first match wins: beyond 0.48 is
            // transparent, 0.42 to 0.48 is rim, and the features are tested only inside that. A
            // point at distance 0.45 is therefore rim.
            if (d > 0.48f)
            {
                return Color.Clear;
            }
            if (d > 0.42f)
            {
                return rim;
            }
            if (Eye(mouth, p))
            {
                return s_ink;
            }
            // A single streak below the left eye, 0.07 wide around x 0.3. It is tested before the
            // mouth, so it covers the mouth where they meet.
            if (tears && MathF.Abs(x - 0.3f) < 0.035f && y > 0.3f && y < 0.55f)
            {
                return s_tear;
            }
            return MouthAt(mouth, p) ?? skin;
        });
    }

    /// <summary>The colour of the rarity's rim: grey, green, blue, purple and gold from B to SSR.</summary>
    public static Color RarityColour(RarityLevel rarity) => rarity switch
    {
        RarityLevel.C => new Color(90, 200, 90),
        RarityLevel.R => new Color(60, 140, 240),
        RarityLevel.SR => new Color(190, 90, 230),
        RarityLevel.SSR => new Color(255, 190, 40),
        _ => new Color(170, 170, 170),
    };

    private static Color Skin(EmojiCharacter character) => character switch
    {
        EmojiCharacter.Vavara => new Color(240, 170, 200),
        EmojiCharacter.Leah => new Color(150, 220, 210),
        _ => new Color(255, 205, 90),
    };

    /// <summary>
    /// The first matching arm wins, so a name containing "Glasses" gives Shades even if it starts
    /// with "Angry". Matching is case-sensitive and follows the enum's own spelling; a name that
    /// fits no arm gets a smile.
    /// </summary>
    private static Mouth MouthOf(EmojiType type)
    {
        var name = type.ToString();
        return name switch
        {
            _ when name.Contains("Glasses", StringComparison.Ordinal) || name.StartsWith("NBOne", StringComparison.Ordinal) => Mouth.Shades,
            _ when name.StartsWith("Angry", StringComparison.Ordinal) || name.StartsWith("Cry", StringComparison.Ordinal)
                || name.StartsWith("Disapoint", StringComparison.Ordinal) => Mouth.Frown,
            _ when name.StartsWith("Drool", StringComparison.Ordinal) || name.StartsWith("Silly", StringComparison.Ordinal) => Mouth.Tongue,
            _ when name.StartsWith("Sock", StringComparison.Ordinal) || name.StartsWith("W", StringComparison.Ordinal) => Mouth.Open,
            _ => Mouth.Smile,
        };
    }

    private static bool Eye(Mouth mouth, Vector2 p)
    {
        if (mouth == Mouth.Shades)
        {
            // Two lenses in one band: x 0.22 to 0.48 and 0.52 to 0.78, with the 0.04 between them
            // left as skin.
            return p.Y > 0.56f && p.Y < 0.68f && MathF.Abs(p.X - 0.5f) < 0.28f && MathF.Abs(p.X - 0.5f) > 0.02f;
        }
        return Vector2.Distance(p, new Vector2(0.37f, 0.62f)) < 0.055f || Vector2.Distance(p, new Vector2(0.63f, 0.62f)) < 0.055f;
    }

    /// <summary>
    /// Null means the mouth does not cover this point, and the caller then uses the skin colour.
    /// </summary>
    private static Color? MouthAt(Mouth mouth, Vector2 p)
    {
        // A ring of radius 0.24 and half-thickness 0.03, later cut to an arc. Centred at y 0.5,
        // its lowest part lies near 0.26 and curves up as a smile; centred at 0.12, its top lies
        // near 0.36 and curves down as a frown.
        var arc = MathF.Abs(Vector2.Distance(p, new Vector2(0.5f, mouth == Mouth.Frown ? 0.12f : 0.5f)) - 0.24f) < 0.03f;
        return mouth switch
        {
            Mouth.Smile or Mouth.Shades => arc && p.Y < 0.4f ? s_ink : null,
            Mouth.Frown => arc && p.Y > 0.3f && MathF.Abs(p.X - 0.5f) < 0.18f ? s_ink : null,
            Mouth.Open => Vector2.Distance(p, new Vector2(0.5f, 0.3f)) < 0.09f ? s_ink : null,
            _ => Vector2.Distance(p, new Vector2(0.55f, 0.24f)) < 0.07f && p.Y < 0.27f ? s_tongue : arc && p.Y < 0.4f ? s_ink : null,
        };
    }
}

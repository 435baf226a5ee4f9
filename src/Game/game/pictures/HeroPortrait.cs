using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.standins;
using game.core;
using game.heroes;
using kolra.userdata.heroes;

namespace game.pictures;

/// <summary>
/// A hero's portrait: a backdrop in the class colour patterned by the origin, the bust of the hero in its stand-in
/// model's colour with a headpiece by its role in the trim colour of its origin (as the model wears it), and its
/// initials in block letters on a plate.
/// </summary>
public static class HeroPortrait
{
    private static readonly Color s_plate = new(20, 22, 34, 220);
    private static readonly Color s_face = new(240, 214, 180);
    private static readonly Color s_eyes = new(30, 26, 40);

    public static Texture Paint(HeroDetail hero, string fallbackName)
    {
        var name = hero.detail is null ? fallbackName : hero.Name;
        var classColor = GameConfig.Ins?.GetClass(hero.Class)?.color ?? new Color(120, 120, 150);
        var body = hero.detail is null ? new Color(150, 150, 170) : StandInHeroes.TintOf(hero);
        var canvas = new PictureCanvas();
        canvas.Fill(static _ => true, point => PictureCanvas.Shade(classColor, 0.45f + 0.55f * point.Y));
        var motif = PictureCanvas.Shade(classColor, 1.35f).WithAlpha(110);
        canvas.Fill(point => OriginMotif(hero.Origin, point), motif);
        canvas.Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.18f, 0.08f), new Vector2(0.82f, 0.42f), 0.16f), body);
        canvas.Fill(static point => PictureCanvas.Disc(point, new Vector2(0.5f, 0.56f), 0.18f), s_face);
        canvas.Fill(point => Headpiece(hero.Role, point), hero.detail is null ? PictureCanvas.Shade(body, 0.7f) : HeroLooks.TrimOf(hero.Origin));
        canvas.Fill(static point => PictureCanvas.Disc(point, new Vector2(0.43f, 0.57f), 0.025f) || PictureCanvas.Disc(point, new Vector2(0.57f, 0.57f), 0.025f), s_eyes);
        canvas.Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.16f, 0.03f), new Vector2(0.84f, 0.25f), 0.05f), s_plate);
        canvas.Text(HeroIcon.Initials(name).ToUpperInvariant(), new Vector2(0.5f, 0.14f), 0.022f, Color.White);
        return canvas.ToTexture();
    }

    /// <summary>The backdrop pattern of the origin: rays, stripes, rings, scales, dots and the like.</summary>
    private static bool OriginMotif(HeroOrigin origin, Vector2 point)
    {
        var offset = point - new Vector2(0.5f, 0.55f);
        return origin switch
        {
            HeroOrigin.Brawler => ((int)MathF.Floor((MathF.Atan2(offset.Y, offset.X) + MathF.PI) / (MathF.Tau / 16))) % 2 == 0,
            HeroOrigin.Vanguard => (int)MathF.Floor(point.X * 8) % 2 == 0,
            HeroOrigin.Ninja => (int)MathF.Floor((point.X + point.Y) * 7) % 2 == 0,
            HeroOrigin.DragonSoul => (int)MathF.Floor(offset.Length() * 14) % 2 == 0,
            HeroOrigin.Divine => PictureCanvas.Ring(point, new Vector2(0.5f, 0.62f), 0.34f, 0.27f),
            HeroOrigin.Reviver => Vector2.Distance(new Vector2(point.X * 6 % 1, point.Y * 6 % 1), new Vector2(0.5f)) < 0.22f,
            HeroOrigin.Dazzler => ((int)MathF.Floor(point.X * 6) + (int)MathF.Floor(point.Y * 6)) % 2 == 0,
            HeroOrigin.Mystic => MathF.Sin(point.X * 18 + MathF.Sin(point.Y * 9) * 2) > 0.4f,
            HeroOrigin.Guardian => (int)MathF.Floor((point.Y - MathF.Abs(point.X - 0.5f)) * 8) % 2 == 0,
            HeroOrigin.Fabled => PictureCanvas.Star(new Vector2(point.X * 3 % 1, point.Y * 3 % 1), new Vector2(0.5f), 0.3f, 0.13f),
            _ => (int)MathF.Floor(point.Y * 10) % 2 == 0,
        };
    }

    /// <summary>A helmet with a crest for attackers, a hood for trappers, a crown for buffers, a halo for the others.</summary>
    private static bool Headpiece(HeroRole role, Vector2 point)
    {
        var center = new Vector2(0.5f, 0.56f);
        return role switch
        {
            HeroRole.Attack => (PictureCanvas.Ring(point, center, 0.21f, 0.17f) && point.Y > 0.58f)
                || PictureCanvas.RoundedBox(point, new Vector2(0.47f, 0.74f), new Vector2(0.53f, 0.86f), 0.02f),
            HeroRole.Trap => PictureCanvas.Ring(point, center, 0.23f, 0.18f) && point.Y > 0.46f,
            HeroRole.Buff => point.Y > 0.71f && point.Y < 0.84f && MathF.Abs(point.X - 0.5f) < 0.16f
                && (point.Y < 0.76f || (int)MathF.Floor((point.X - 0.34f) / 0.08f) % 2 == 0),
            _ => PictureCanvas.Ring(point, new Vector2(0.5f, 0.8f), 0.13f, 0.1f) && point.Y > 0.78f,
        };
    }
}

using Engine;
using game.units.models;
using kolra.userdata.heroes;

namespace game.battle.board;

/// <summary>
/// The look of every hero of the roster: the headpiece of its class, the trim colour of its origin and a body colour
/// of its own. Heroes of one class share the headpiece, so their body hues are spread evenly round the colour wheel
/// (at least 72 degrees apart for the largest class), each class turned by the golden angle from the one before; no two heroes
/// of the roster look alike.
/// </summary>
public static class HeroLooks
{
    public const float kBodySaturation = 0.7f;
    public const float kBodyValue = 0.9f;

    /// <summary>How far round the wheel each class turns its heroes' hues: the golden angle, so the classes' first heroes differ.</summary>
    public const float kClassTurn = 137.508f;

    /// <summary>The trim colour of each origin, far apart from each other.</summary>
    private static readonly Dictionary<HeroOrigin, Color> s_trims = new()
    {
        [HeroOrigin.Brawler] = new Color(150, 40, 30),
        [HeroOrigin.Vanguard] = new Color(40, 80, 200),
        [HeroOrigin.Ninja] = new Color(30, 30, 36),
        [HeroOrigin.DragonSoul] = new Color(235, 120, 20),
        [HeroOrigin.Divine] = new Color(250, 232, 150),
        [HeroOrigin.Reviver] = new Color(70, 170, 80),
        [HeroOrigin.Dazzler] = new Color(240, 90, 200),
        [HeroOrigin.Mystic] = new Color(110, 50, 190),
        [HeroOrigin.Guardian] = new Color(175, 180, 190),
        [HeroOrigin.Fabled] = new Color(40, 200, 210),
    };

    private static readonly Color s_noOrigin = new(110, 110, 120);

    /// <summary>The look of the hero; a definition the roster does not hold gets the body colour of the first place of its class.</summary>
    public static HeroLook Of(HeroDetail hero)
    {
        var sameClass = HeroDetail.All.Where(each => each.Class == hero.Class).ToList();
        var rank = Math.Max(0, sameClass.FindIndex(each => each.id == hero.id));
        var hue = ((int)hero.Class * kClassTurn + rank * 360f / Math.Max(1, sameClass.Count)) % 360;
        return new HeroLook(hero.Class, TrimOf(hero.Origin), Color.FromHsv(hue, kBodySaturation, kBodyValue));
    }

    public static Color TrimOf(HeroOrigin origin) => s_trims.GetValueOrDefault(origin, s_noOrigin);
}

using System.Globalization;
using Engine;
using Engine.UI;
using game.heroes.cards;

namespace game.battle.hud;

/// <summary>The fixed texts and colours of the in-match widgets, and the sprite of a configured texture.</summary>
public static class HudTexts
{
    public const string kLevelPrefix = "Lv.";
    public const string kMaxLevelKey = "battle.max-level";
    public const string kMaxLevelFallback = "MAX";

    public static readonly Color s_white = Color.White;
    public static readonly Color s_red = Color.Red;
    public static readonly Color s_yellow = Color.Yellow;
    public static readonly Color s_heartOn = new(230, 60, 80);
    public static readonly Color s_heartOff = new(90, 90, 100);

    /// <summary>The max-level translation, or "MAX" where the language has none.</summary>
    public static string MaxLevel
    {
        get
        {
            var text = Localization.Get(kMaxLevelKey);
            return text == kMaxLevelKey ? kMaxLevelFallback : text;
        }
    }

    public static string Level(int level) => kLevelPrefix + Number(level);

    /// <summary>The max-level text in yellow at the cap, else the level in white; nothing without a label.</summary>
    public static void ShowLevel(TextLabel? label, int level)
    {
        if (label is null)
        {
            return;
        }
        var atCap = level == Hero.MaxLevel;
        label.text = atCap ? MaxLevel : Level(level);
        label.color = atCap ? s_yellow : s_white;
    }

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The two-number format of the slot counter and the synergy items.</summary>
    public static string TwoNumbers(int first, int second) => string.Create(CultureInfo.InvariantCulture, $"{first}/{second}");

    /// <summary>Minutes and seconds of a duration, whole seconds rounded down.</summary>
    public static string Duration(float seconds)
    {
        var whole = (int)MathF.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");
    }

    public static Sprite? SpriteOf(Texture? texture) =>
        texture is null ? null : new Sprite(texture, new System.Numerics.Vector2(texture.Width, texture.Height));
}

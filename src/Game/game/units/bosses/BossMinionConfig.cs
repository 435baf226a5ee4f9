using Engine;
using game.units.mobs;

namespace game.units.bosses;

/// <summary>A small mob a boss releases, as the balance asset names it: its template key, tint, hit-point share and speed share.</summary>
public sealed class BossMinionConfig
{
    public string key = string.Empty;
    /// <summary>The stand-in model's colour as "#RRGGBB".</summary>
    public string tint = "#5A3C6E";
    public float healScale = 0.1f;
    public float speedMultiply = 1;

    /// <summary>The mini mob config over the registered (or a new stand-in) template of the key.</summary>
    public MiniMobConfig ToMiniMob() => new()
    {
        template = StandInMobs.MiniMob(key, Color.TryFromHex(tint, out var color) ? color : new Color(90, 60, 110)),
        healScale = healScale,
        speedMultiply = speedMultiply,
    };
}

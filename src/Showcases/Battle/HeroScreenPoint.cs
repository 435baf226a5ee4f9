using System.Numerics;
using Engine;
using game.units.heroes;

namespace Showcases.Battle;

/// <summary>Where on the screen a pointer presses a hero standing on the board: its body, half a unit above its feet.</summary>
internal static class HeroScreenPoint
{
    private static readonly Vector3 s_body = new(0, 0.5f, 0);

    /// <summary>The hero's body on the main camera's screen, or none while no camera shows it.</summary>
    public static Vector2? Of(HeroController hero) => Camera.Main?.WorldToScreenPoint(hero.Transform.Position + s_body);
}

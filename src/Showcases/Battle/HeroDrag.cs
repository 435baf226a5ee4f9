using System.Numerics;
using Engine;
using game.units.heroes;

namespace Showcases.Battle;

/// <summary>
/// Where a pointer drags one hero on the board onto another, as a player aims at what the screen shows: it presses
/// the first spot of the hero's body, top down, that no other body covers from the main camera, and lets go where that
/// spot shows once carried over the other hero's place.
/// </summary>
internal static class HeroDrag
{
    /// <summary>Heights above a hero's feet it may be pressed at, the most exposed (the top, farthest from the camera's near side) first.</summary>
    private static readonly float[] s_heights = [1.0f, 0.75f, 0.5f, 0.25f];

    /// <summary>The screen points of the drag, or none while no camera shows an uncovered spot of the hero.</summary>
    public static (Vector2 From, Vector2 To)? Between(HeroController hero, HeroController onto)
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }
        foreach (var height in s_heights)
        {
            var spot = hero.Transform.Position + new Vector3(0, height, 0);
            if (camera.WorldToScreenPoint(spot) is { } from && Hits(camera, from, hero)
                && camera.WorldToScreenPoint(spot + onto.Transform.Position - hero.Transform.Position) is { } to)
            {
                return (from, to);
            }
        }
        return null;
    }

    /// <summary>Whether a press at the screen point first meets a body on the hero's layer that is the hero's own.</summary>
    private static bool Hits(Camera camera, Vector2 point, HeroController hero) =>
        Physics.Raycast(camera.ScreenPointToRay(point), out var hit, float.PositiveInfinity, Physics.Mask(hero.SceneObject.Layer))
        && (hit.Collider.SceneObject == hero.SceneObject || hit.Collider.Transform.IsChildOf(hero.Transform));
}

using System.Numerics;
using Engine;

namespace game.battle.hud.visuals;

/// <summary>The lines of a chain effect: all drawn through the same points, or none.</summary>
public sealed class FahnLink : Component
{
    public LineRenderer[] lines = [];

    public void SetPoints(Vector3[] points)
    {
        foreach (var line in lines)
        {
            line.SetPositions(points);
        }
    }

    public void Close()
    {
        foreach (var line in lines)
        {
            line.SetPositions();
        }
    }
}

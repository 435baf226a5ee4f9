/*
 * Walks the world renderers once a frame, in sorting order, and turns each line or trail into a
 * chain of cylinders, one for each pair of neighbouring points, inside a 3D mode it opens and
 * closes itself. Both drawing methods refill the same scratch lists, so each clears what it uses
 * before adding points. Fewer than two points give no segment.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Draws line renderers as thin tubes and trails as tubes that narrow and fade towards their oldest point.</summary>
internal sealed class LinePass : IDrawPass
{
    private const int Sides = 6;

    private readonly List<Vector3> _points = new();
    private readonly List<float> _ages = new();

    public void Draw(DrawContext context)
    {
        if (context.Camera is null)
        {
            return;
        }
        Raylib.BeginMode3D(context.RaylibCamera);
        var renderers = context.WorldRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case LineRenderer line:
                    DrawLine(line);
                    break;
                case TrailRenderer trail:
                    DrawTrail(trail);
                    break;
            }
        }
        Raylib.EndMode3D();
    }

    private void DrawLine(LineRenderer line)
    {
        _points.Clear();
        _points.AddRange(line.WorldPoints());
        var radius = line.width / 2;
        for (var i = 0; i + 1 < _points.Count; i++)
        {
            // The blend is taken at the segment's far end, so five points give four segments at
            // 0.25, 0.5, 0.75 and 1. The loop needs two points to run, which keeps the divisor at
            // 1 or more.
            var t = (i + 1) / (float)(_points.Count - 1);
            var color = line.endColor is { } end ? Color.Lerp(line.color, end, t) : line.color;
            Raylib.DrawCylinderEx(_points[i], _points[i + 1], radius, radius, Sides, color.ToRaylib());
        }
    }

    private void DrawTrail(TrailRenderer trail)
    {
        _points.Clear();
        _ages.Clear();
        foreach (var (position, age) in trail.Points)
        {
            _points.Add(position);
            _ages.Add(age);
        }
        // The object's current position joins as the newest point with age 0, so the tube reaches
        // the object itself.
        _points.Add(trail.Transform.Position);
        _ages.Add(0);
        // The floor keeps the divisions below defined when the trail time is zero.
        var lifetime = Math.Max(trail.time, 1e-3f);
        for (var i = 0; i + 1 < _points.Count; i++)
        {
            // Freshness falls from 1 at age 0 to 0 at the full lifetime: age 0.5 of 2 gives 0.75.
            // Neighbouring segments share it at their common point, so their radii meet there.
            var fresh = 1 - Math.Clamp(_ages[i] / lifetime, 0, 1);
            var freshNext = 1 - Math.Clamp(_ages[i + 1] / lifetime, 0, 1);
            var color = trail.color.WithAlpha(trail.color.A / 255f * fresh);
            Raylib.DrawCylinderEx(_points[i], _points[i + 1], trail.width / 2 * fresh, trail.width / 2 * freshNext, Sides, color.ToRaylib());
        }
    }
}

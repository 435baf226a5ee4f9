using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The visible part of a filled image on screen (top-left origin): a cropped rectangle for horizontal and
/// vertical fills, a triangle fan for radial ones. Texture coordinates run 0..1 with v = 0 at the image's top.
/// </summary>
public static class FillGeometry
{
    public static (Rect Screen, Rect Uv) Linear(Rect rect, ImageFill fill)
    {
        var amount = Math.Clamp(fill.Amount, 0, 1);
        if (fill.Method == FillMethod.Horizontal)
        {
            var width = rect.Width * amount;
            var x = fill.Origin == 1 ? rect.XMax - width : rect.X;
            var u = fill.Origin == 1 ? 1 - amount : 0;
            return (new Rect(x, rect.Y, width, rect.Height), new Rect(u, 0, amount, 1));
        }
        var height = rect.Height * amount;
        var fromTop = fill.Origin == 1;
        var y = fromTop ? rect.Y : rect.YMax - height;
        var v = fromTop ? 0 : 1 - amount;
        return (new Rect(rect.X, y, rect.Width, height), new Rect(0, v, 1, amount));
    }

    /// <summary>
    /// The fan of a radial fill: the centre first, then the edge points in sweep order (start, the corners passed,
    /// end). Triangle i is (centre, point i, point i + 1).
    /// </summary>
    public static List<(Vector2 Position, Vector2 Uv)> Radial(Rect rect, ImageFill fill)
    {
        var amount = Math.Clamp(fill.Amount, 0, 1);
        var center = rect.Center;
        var half = rect.Size / 2;
        var result = new List<(Vector2, Vector2)>(capacity: 7) { (center, new Vector2(0.5f, 0.5f)) };
        if (amount <= 0 || half.X <= 0 || half.Y <= 0)
        {
            return result;
        }
        var start = fill.Origin switch
        {
            1 => 90f,
            2 => 0f,
            3 => 270f,
            _ => 180f,
        };
        var sweep = 360 * amount;
        var direction = fill.Clockwise ? 1 : -1;
        var corner = MathF.Atan2(half.X, half.Y) * 180 / MathF.PI;
        Span<float> passed = stackalloc float[4];
        var count = 0;
        foreach (var a in stackalloc float[] { corner, 180 - corner, 180 + corner, 360 - corner })
        {
            var rel = ((a - start) * direction % 360 + 360) % 360;
            if (rel > 0 && rel < sweep)
            {
                passed[count++] = rel;
            }
        }
        passed[..count].Sort();
        AddEdgePoint(0);
        foreach (var rel in passed[..count])
        {
            AddEdgePoint(rel);
        }
        AddEdgePoint(sweep);
        return result;

        void AddEdgePoint(float rel)
        {
            var angle = (start + rel * direction) * MathF.PI / 180;
            var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            var t = MathF.Min(MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X), MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y));
            var point = center + d * t;
            result.Add((point, new Vector2((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height)));
        }
    }
}

/*
 * Checks fill shapes against numbers worked out by hand: Linear gives a cropped screen rectangle
 * with its matching texture rectangle, and Radial gives a fan of points around the centre.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class FillGeometryTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 10, 20, 50, 40, 0, 0)]
    [InlineData(FillMethod.Horizontal, 1, 60, 20, 50, 40, 0.5f, 0)]
    [InlineData(FillMethod.Vertical, 0, 10, 40, 100, 20, 0, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 10, 20, 100, 20, 0, 0)]
    public void Linear_fills_crop_from_their_origin(FillMethod method, int origin, float x, float y, float w, float h, float u, float v)
    {
        // Half of a 100 by 40 rectangle at (10, 20) is kept. Horizontal origin 1 keeps the right
        // half, from x = 10 + 50 = 60 and u = 0.5.
        var (screen, uv) = FillGeometry.Linear(new Rect(10, 20, 100, 40), new ImageFill(method, 0.5f, origin, true));
        Assert.Equal(new Rect(x, y, w, h), screen);
        Assert.Equal(new Vector2(u, v), uv.Min);
    }

    [Fact]
    public void A_radial_fill_sweeps_from_its_origin_through_the_corners_it_passes()
    {
        var rect = new Rect(0, 0, 100, 100);
        var quarter = FillGeometry.Radial(rect, new ImageFill(FillMethod.Radial360, 0.25f, 2, Clockwise: true));
        Assert.Equal(new Vector2(50, 50), quarter[0].Position);
        // Rounding removes the small errors of the trigonometry before the exact comparison.
        var edge = quarter.Skip(1).Select(p => new Vector2(MathF.Round(p.Position.X), MathF.Round(p.Position.Y))).ToList();
        Assert.Equal(new[] { new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 50) }, edge);

        var full = FillGeometry.Radial(rect, new ImageFill(FillMethod.Radial360, 1, 0, Clockwise: false));
        // The centre, the two ends of the sweep and the four corners.
        Assert.Equal(1 + 2 + 4, full.Count);
        var area = 0f;
        for (var i = 1; i + 1 < full.Count; i++)
        {
            var a = full[i].Position - full[0].Position;
            var b = full[i + 1].Position - full[0].Position;
            // Half the cross product is one triangle's area; Abs makes the winding irrelevant.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        Assert.Equal(100 * 100, area, 1);
    }
}

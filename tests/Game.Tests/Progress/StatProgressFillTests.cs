/*
 * Checks the two static calculations of UIStatProgressRoad that place the end of a road's fill.
 * LocalOffset turns progress past a reached node into an offset from that node's centre, and
 * FillPosition turns a point in the bar's local space into a distance from the edge where the fill
 * begins. Both take the direction from a BarFill, where origin 0 means left or bottom and 1 means
 * right or top, and both refuse radial methods. No UI host is needed.
 */
using System.Numerics;
using Engine.UI;
using kolra.meta.progress.roads;

namespace Game.Tests.Progress;

/// <summary>The fill end through a road's nodes and its distance along the bar, as plain functions of the rectangles and the fill.</summary>
public sealed class StatProgressFillTests
{
    [Theory]
    // A step of 10 from a 100-wide node to a 200-wide one: half the span ends at the boundary, the whole at the next centre.
    [InlineData(FillMethod.Horizontal, 0, 5, 50, 0)]
    [InlineData(FillMethod.Horizontal, 0, 7.5f, 100, 0)]
    [InlineData(FillMethod.Horizontal, 0, 10, 150, 0)]
    [InlineData(FillMethod.Horizontal, 1, 5, -50, 0)]
    [InlineData(FillMethod.Horizontal, 1, 10, -150, 0)]
    // Vertically the heights count: 40 and 80.
    [InlineData(FillMethod.Vertical, 0, 5, 0, 20)]
    [InlineData(FillMethod.Vertical, 0, 10, 0, 60)]
    [InlineData(FillMethod.Vertical, 1, 7.5f, 0, -40)]
    // Below the reached node's need: before its centre.
    [InlineData(FillMethod.Horizontal, 0, -2, -20, 0)]
    [InlineData(FillMethod.Vertical, 1, -2, 0, 8)]
    public void The_fill_end_crosses_the_node_boundary_at_half_the_step_and_is_mirrored_from_the_right_or_the_top(
        FillMethod method, int origin, float next, float x, float y)
    {
        // The first half of the step covers half of the reached node, the second half of it half
        // of the next node. For 7.5 of 10 that is 50 + 2.5 / 5 * 100 = 100 horizontally. A
        // negative value uses the first half's rate: -2 / 5 * 50 = -20. Origin 1 flips the sign.
        var offset = UIStatProgressRoad.LocalOffset(new BarFill(method, origin), 10, new Vector2(100, 40), new Vector2(200, 80), next);

        Assert.Equal(new Vector2(x, y), offset);
    }

    [Fact]
    public void Without_a_next_node_the_reached_node_s_size_counts_twice_and_a_last_step_stays_at_its_centre()
    {
        var fill = new BarFill(FillMethod.Horizontal, 0);

        // With no next node, both halves are 50 wide, so a full step ends at 50 + 50 = 100.
        Assert.Equal(new Vector2(100, 0), UIStatProgressRoad.LocalOffset(fill, 10, new Vector2(100, 40), null, 10));
        // A step of 0 must give a zero offset, not a division by zero, even with a next node and a
        // progress of 7.
        Assert.Equal(Vector2.Zero, UIStatProgressRoad.LocalOffset(fill, 0, new Vector2(100, 40), new Vector2(200, 80), 7));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 0.5f, -100, 0, 100)]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, 0.5f, -100, 0, 300)]
    [InlineData(FillMethod.Horizontal, 0, 0, 0.5f, 50, 0, 50)]
    [InlineData(FillMethod.Horizontal, 1, 0, 0.5f, 50, 0, 350)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0.5f, 0, 30, 230)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0.5f, 0, 30, 170)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 1, 0, -30, 30)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 1, 0, -30, 370)]
    public void The_fill_position_is_the_distance_from_the_bar_s_origin_edge_whatever_its_pivot(
        FillMethod method, int origin, float pivotX, float pivotY, float x, float y, float position)
    {
        // The bar is 400 long in the direction of the fill; the 20 across it must not affect the
        // result.
        var size = method == FillMethod.Vertical ? new Vector2(20, 400) : new Vector2(400, 20);

        // The pivot is the zero point of the local position. With pivot 0.5 the left edge lies at
        // -200, so x = -100 is 100 from the left and 300 from the right. With the pivot at the
        // top, y = -30 is 30 from the top and 370 from the bottom.
        var at = UIStatProgressRoad.FillPosition(new BarFill(method, origin), size, new Vector2(pivotX, pivotY), new Vector2(x, y));

        Assert.Equal(position, at, 3);
    }

    [Fact]
    public void A_radial_fill_is_refused_with_the_argument_error_naming_it()
    {
        var fill = new BarFill(FillMethod.Radial360, 0);

        // Each function must check the method for itself, since either can be called without the
        // other; the message has to name the refused value.
        var offset = Assert.Throws<ArgumentException>(() => UIStatProgressRoad.LocalOffset(fill, 10, Vector2.One, null, 5));
        var position = Assert.Throws<ArgumentException>(() => UIStatProgressRoad.FillPosition(fill, Vector2.One, Vector2.Zero, Vector2.Zero));

        Assert.Contains(nameof(FillMethod.Radial360), offset.Message);
        Assert.Contains(nameof(FillMethod.Radial360), position.Message);
    }
}

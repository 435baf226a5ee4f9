/*
 * Checks layout groups by placing a container at the top left of the canvas, running a frame and
 * comparing the children with numbers worked out by hand. Layout is read only after ui.Frame,
 * since that is where the groups and fitters take effect. Screen rectangles count from the top
 * left with y running down, so with the container in that corner they can be read as offsets
 * inside it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    [Fact]
    public void Vertical_group_places_children_with_padding_spacing_and_alignment_and_a_fitter_grows_to_them()
    {
        using var ui = new UiDriver();
        // The height of 10 is far from the 195 expected below, so the check on it passes only if
        // the fitter has replaced it.
        var panel = UiFactory.Element(ui.Canvas, "panel").At(new Vector2(0, 1), Vector2.Zero, new Vector2(300, 10));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 5;
        group.childAlignment = TextAnchor.UpperCenter;
        panel.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var a = UiFactory.Element(panel, "a");
        a.sizeDelta = new Vector2(100, 50);
        var b = UiFactory.Element(panel, "b");
        b.sizeDelta = new Vector2(200, 70);
        var ignored = UiFactory.Element(panel, "ignored");
        // This third child must take neither height nor spacing; counting it would add at least
        // another 5 to the panel.
        ignored.SceneObject.AddComponent<LayoutElement>().ignoreLayout = true;

        ui.Frame();

        // From top to bottom: upper padding, a, spacing, b, lower padding, which makes 195.
        Assert.Equal(30 + 50 + 5 + 70 + 40, panel.Size.Y);
        // Centred in the padded width of 270 that starts at x = 10.
        Assert.Equal(new Rect(10 + 85, 30, 100, 50), a.ScreenRect);
        // b starts at y = 30 + 50 + 5 = 85, and its x is 10 + (270 - 200) / 2 = 45.
        Assert.Equal(new Rect(10 + 35, 85, 200, 70), b.ScreenRect);
    }

    [Fact]
    public void Horizontal_group_with_child_control_and_force_expand_shares_the_spare_width()
    {
        using var ui = new UiDriver();
        var row = UiFactory.Element(ui.Canvas, "row").At(new Vector2(0, 1), Vector2.Zero, new Vector2(330, 60));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 10;
        // Child control lets the group set the children's sizes, and force expand makes it hand
        // out the space that their preferred sizes leave over.
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = group.childForceExpandHeight = true;
        var left = UiFactory.Element(row, "left");
        left.SceneObject.AddComponent<LayoutElement>().preferredWidth = 100;
        var right = UiFactory.Element(row, "right");
        right.SceneObject.AddComponent<LayoutElement>().preferredWidth = 20;

        ui.Frame();

        // The spare width is 330 - 10 - 100 - 20 = 200, shared equally: 100 + 100 = 200 and 20 +
        // 100 = 120. The right child starts after the left one and the spacing, at 210.
        Assert.Equal(new Rect(0, 0, 200, 60), left.ScreenRect);
        Assert.Equal(new Rect(210, 0, 120, 60), right.ScreenRect);
    }

    /// <summary>
    /// A cell and its gap take 110. Three columns fill the width of 320, so the right column starts
    /// at 220. Starting from the lower left, the first row lies at y = 110 and the second above it
    /// at 0: the two-row block stays at the top of the 400 high grid.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, Axis.Horizontal, 0, 0, 110, 0, 0, 110)]
    [InlineData(GridCorner.UpperRight, Axis.Horizontal, 220, 0, 110, 0, 220, 110)]
    [InlineData(GridCorner.LowerLeft, Axis.Horizontal, 0, 110, 110, 110, 0, 0)]
    [InlineData(GridCorner.UpperLeft, Axis.Vertical, 0, 0, 0, 110, 110, 110)]
    public void Grid_fills_from_its_start_corner_along_its_start_axis(GridCorner corner, Axis axis, float x0, float y0, float x1, float y1, float x3, float y3)
    {
        using var ui = new UiDriver();
        var gridRect = UiFactory.Element(ui.Canvas, "grid").At(new Vector2(0, 1), Vector2.Zero, new Vector2(320, 400));
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = axis == Axis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        // Four cells give two lines either way: rows of three and one, or columns of two and two.
        grid.constraintCount = axis == Axis.Horizontal ? 3 : 2;
        var cells = Enumerable.Range(0, 4).Select(i => UiFactory.Element(gridRect, "c" + i)).ToList();

        ui.Frame();

        Assert.Equal(new Vector2(x0, y0), cells[0].ScreenRect.Min);
        Assert.Equal(new Vector2(x1, y1), cells[1].ScreenRect.Min);
        // The cell with index 3 lies in the second line in all the cases, so it shows the
        // direction in which lines follow each other.
        Assert.Equal(new Vector2(x3, y3), cells[3].ScreenRect.Min);
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 100), c.Size));
    }

    [Fact]
    public void Flexible_grid_centres_its_block_and_reports_the_rows_it_needs()
    {
        using var ui = new UiDriver();
        var gridRect = UiFactory.Element(ui.Canvas, "grid").At(new Vector2(0, 1), Vector2.Zero, new Vector2(350, 10));
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.childAlignment = TextAnchor.UpperCenter;
        gridRect.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => UiFactory.Element(gridRect, "c" + i)).ToList();

        ui.Frame();

        // Three cells of 100 fit in a width of 350, so seven cells need three rows and a height of
        // 300. The 50 left over puts 25 on each side.
        Assert.Equal((3, 3), grid.CellCounts(7));
        Assert.Equal(300, gridRect.Size.Y);
        Assert.Equal(25, cells[0].ScreenRect.X);
        // The seventh cell is alone in the last row and still starts at the block's left edge: the
        // block is centred, not each row.
        Assert.Equal(new Vector2(25, 200), cells[6].ScreenRect.Min);
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, Axis.Horizontal)]
    [InlineData(GridConstraint.FixedRowCount, Axis.Vertical)]
    public void A_grid_without_cells_lays_out_and_takes_its_first_cell_later(GridConstraint constraint, Axis axis)
    {
        using var ui = new UiDriver();
        // The capture covers both frames, so an error logged while the grid is still empty fails
        // the test as well.
        using var log = Log.Capture();
        var gridRect = UiFactory.Element(ui.Canvas, "grid").At(new Vector2(0, 1), Vector2.Zero, new Vector2(320, 400));
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        (grid.constraint, grid.constraintCount, grid.startAxis, grid.cellSize) = (constraint, 4, axis, new Vector2(50, 50));

        ui.Frame();
        // The grid has already been laid out empty, so adding the cell must by itself lead to a
        // new layout that gives it the cell size.
        var cell = UiFactory.Element(gridRect, "c0");
        ui.Frame();

        Assert.DoesNotContain(log.Lines, static line => line.Level == LogLevel.Error);
        Assert.Equal(new Vector2(50, 50), cell.Size);
    }

    [Fact]
    public void A_wrapped_label_in_a_fitted_group_grows_the_group_to_its_lines()
    {
        using var ui = new UiDriver();
        var panel = UiFactory.Element(ui.Canvas, "panel").At(new Vector2(0, 1), Vector2.Zero, new Vector2(150, 10));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The label's height depends on where it wraps, and that depends on the width the group
        // gives it, so the width must be settled before the height is measured.
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = true;
        panel.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        // Headless metrics: 20 px per character at size 40, so "aaaa bbbb cccc" cannot fit two 80 px words on a line.
        var label = UiFactory.Label(panel, "aaaa bbbb cccc", 40, Color.White);

        ui.Frame();

        // Two words with their space are 9 characters, or 180 px, which exceeds the width of 150,
        // so each word gets its own line.
        Assert.Equal(3, label.Layout.Lines.Count);
        Assert.Equal(3 * 48, panel.Size.Y);
        Assert.Equal(150, label.RectTransform.Size.X);
    }
}

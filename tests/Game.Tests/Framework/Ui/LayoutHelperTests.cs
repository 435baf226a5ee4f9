/*
 * Checks the layout helpers by building small panels on a canvas, running frames and reading back
 * rectangles, sizes and anchors. Grid lays out cells with either grid class under the same
 * settings, which lets the extended grid be compared with the standard one. SafePanel builds a
 * safe-area panel together with a counter of how often the area was applied. ChangeDuringLayout
 * hooks into the layout pass, so that a fitter can be changed in the middle of a rebuild.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.ui.layout;

namespace Game.Tests.Framework.Ui;

/// <summary>The line-aligned grid, the content fitter that waits out a layout pass, and the safe-area panels.</summary>
public sealed class LayoutHelperTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Puts the cells in a 400 by 400 panel at the canvas's upper left, always in three columns,
    /// and returns their screen rectangles in creation order. The rectangles are read after a
    /// frame, since the layout pass places the cells.
    /// </summary>
    private List<Rect> Grid<T>(int cells, TextAnchor alignment, GridCorner corner = GridCorner.UpperLeft, Axis axis = Axis.Horizontal)
        where T : GridLayoutGroup, new()
    {
        var panel = UiFactory.Element(_ui.Canvas, typeof(T).Name).At(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 400));
        var grid = panel.SceneObject.AddComponent<T>();
        (grid.cellSize, grid.spacing, grid.startCorner, grid.startAxis) = (new Vector2(100, 50), new Vector2(10, 10), corner, axis);
        (grid.constraint, grid.constraintCount, grid.childAlignment) = (GridConstraint.FixedColumnCount, 3, alignment);
        var children = Enumerable.Range(0, cells).Select(i => UiFactory.Element(panel, "Cell " + i)).ToList();
        _ui.Frame();
        return children.ConvertAll(static child => child.ScreenRect);
    }

    [Fact]
    public void Seven_cells_in_three_columns_aligned_upper_centre_put_the_seventh_alone_in_the_middle_of_the_third_row()
    {
        var cells = Grid<GridLayoutGroupExt>(7, TextAnchor.UpperCenter);

        // The rows of 3 take 320 of the 400 units, so they start at 40; the single cell starts at (400 - 100) / 2.
        Assert.Equal(new Rect(40, 0, 100, 50), cells[0]);
        // The third row starts two rows down, at 2 * (50 + 10) = 120. Its x of 150 equals that of
        // the middle column, 40 + 100 + 10, which the next assertion checks.
        Assert.Equal(new Rect(150, 120, 100, 50), cells[6]);
        Assert.Equal(cells[1].X, cells[6].X);
    }

    [Theory]
    [InlineData(TextAnchor.UpperCenter, GridCorner.UpperLeft, Axis.Horizontal)]
    [InlineData(TextAnchor.MiddleRight, GridCorner.LowerRight, Axis.Horizontal)]
    [InlineData(TextAnchor.LowerCenter, GridCorner.UpperRight, Axis.Vertical)]
    public void A_grid_of_full_lines_is_laid_out_as_the_standard_grid(TextAnchor alignment, GridCorner corner, Axis axis)
    {
        // Six cells fill two rows of three, or three columns of two on the vertical axis, so no
        // line is left short. Both panels have the same place and size, which makes their screen
        // rectangles directly comparable.
        Assert.Equal(Grid<GridLayoutGroup>(6, alignment, corner, axis), Grid<GridLayoutGroupExt>(6, alignment, corner, axis));
    }

    [Fact]
    public void A_fitter_changed_while_the_layout_is_rebuilding_takes_effect_one_frame_later()
    {
        var panel = UiFactory.Element(_ui.Canvas, "Panel").At(new Vector2(0, 1), Vector2.Zero, new Vector2(50, 50));
        panel.SceneObject.AddComponent<LayoutElement>().preferredWidth = 320;
        var fitter = panel.SceneObject.AddComponent<FixContentSizeFitter>();
        var changer = UiFactory.Element(_ui.Canvas, "Changer").SceneObject.AddComponent<ChangeDuringLayout>();
        // The setter runs inside the rebuild of the next frame, so the width is still 50 after
        // that frame and becomes the preferred 320 in the one after.
        changer.change = () => fitter.horizontalFit = FixContentSizeFitter.FitMode.PreferredSize;
        _ui.Frame();
        changer.change = null;

        // Proves that the change did run during the pass; without this, a width of 50 could just
        // mean that nothing had been changed.
        Assert.True(changer.changed);
        Assert.Equal(50, panel.Size.X);
        _ui.Frame();
        Assert.Equal(320, panel.Size.X);
    }

    [Fact]
    public void A_fitter_changed_outside_a_layout_pass_lays_out_on_the_same_frame_and_does_nothing_while_inactive()
    {
        var panel = UiFactory.Element(_ui.Canvas, "Panel").At(new Vector2(0, 1), Vector2.Zero, new Vector2(50, 50));
        panel.SceneObject.AddComponent<LayoutElement>().minHeight = 80;
        var fitter = panel.SceneObject.AddComponent<FixContentSizeFitter>();
        _ui.Frame();

        fitter.verticalFit = FixContentSizeFitter.FitMode.MinSize;
        _ui.Frame();
        Assert.Equal(80, panel.Size.Y);

        // With the fitter disabled and the fit released, the height of 30 stands although the
        // layout element still asks for at least 80.
        fitter.Enabled = false;
        fitter.verticalFit = FixContentSizeFitter.FitMode.Unconstrained;
        panel.sizeDelta = new Vector2(50, 30);
        _ui.Frame();
        Assert.Equal(30, panel.Size.Y);
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 0)]
    public void The_value_setters_store_only_a_different_value(bool differs, int expectedChanges, int expectedRefChanges)
    {
        var number = 3;
        var text = "a";
        var changes = FixContentSizeFitter.SetStruct(ref number, differs ? 4 : 3) ? 1 : 0;
        string? none = null;
        // new string('a', 1) is a different object with the same content as the literal, so the
        // equal case passes only if SetClass compares by value and not by reference.
        var refChanges = FixContentSizeFitter.SetClass(ref text, differs ? "b" : new string('a', 1)) ? 1 : 0;

        Assert.Equal((expectedChanges, expectedRefChanges), (changes, refChanges));
        var color = Color.White;
        Assert.False(FixContentSizeFitter.SetClass(ref none, null));
        Assert.Equal(differs, FixContentSizeFitter.SetColor(ref color, differs ? Color.Red : Color.White));
    }

    [Fact]
    public void On_a_screen_whose_safe_area_is_the_whole_screen_the_panel_spans_it_and_leaves_no_margin()
    {
        var area = SafePanel(out var applied);

        Assert.Equal((Vector2.Zero, Vector2.One), (area.Panel.anchorMin, area.Panel.anchorMax));
        Assert.False(area.ApplyingSafeArea);
        Assert.Equal(1, applied());
    }

    [Fact]
    public void A_new_safe_area_is_applied_once_and_a_panel_without_its_top_reaches_the_top_right_corner()
    {
        var area = SafePanel(out var applied);
        _ui.Frames(3);
        Assert.Equal(1, applied());

        // Leaves 60 units free at the bottom and 88 at the top. The anchors are fractions of the
        // screen height, so they become 60 / height and 1 - 88 / height, and the three frames add
        // one application, not three.
        Screen.SafeArea = new Rect(0, 60, Screen.Width, Screen.Height - 60 - 88);
        _ui.Frames(3);

        Assert.Equal(2, applied());
        Assert.True(area.ApplyingSafeArea);
        Assert.Equal(new Vector2(0, 60f / Screen.Height), area.Panel.anchorMin);
        Assert.Equal(new Vector2(1, 1 - 88f / Screen.Height), area.Panel.anchorMax);
        // The setter applies the area at once: the count and the anchor are checked with no frame
        // in between.
        area.ApplyTop = false;
        Assert.Equal(3, applied());
        Assert.Equal(Vector2.One, area.Panel.anchorMax);
    }

    [Fact]
    public void A_background_under_a_safe_panel_stretches_back_over_the_margins_to_the_screen_edges()
    {
        // The area is set before the panel exists, so the panel has margins on all four sides from
        // its first application and the background has something to undo.
        Screen.SafeArea = new Rect(40, 60, Screen.Width - 80, Screen.Height - 60 - 88);
        var area = SafePanel(out _);
        var background = UiFactory.Element(area.Panel, "Background");
        background.SceneObject.AddComponent<InvertSafeArea>().useNormal = true;
        _ui.Frames(2);

        // Width and height are rounded to three decimals because they come out of fractional
        // anchors and can carry small float errors.
        var rect = background.ScreenRect;
        Assert.Equal((0, 0, Screen.Width, Screen.Height), (rect.X, rect.Y, MathF.Round(rect.Width, 3), MathF.Round(rect.Height, 3)));
    }

    [Fact]
    public void A_safe_area_on_an_object_without_a_rectangle_logs_an_error_and_destroys_it()
    {
        // The capture starts before the component is added, so an error logged on adding is caught
        // as well as one logged during the frame.
        using var log = Log.Capture();
        var holder = new SceneObject("No panel");

        holder.AddComponent<SafeArea>();
        _ui.Frame();

        Assert.True(log.Contains(LogLevel.Error, "No panel"));
        Assert.False(holder.IsAlive());
    }

    /// <summary>
    /// Returns the panel's SafeArea and, through applied, a function that reads the live count; a
    /// plain number would stay at its value on return while the tests go on applying areas.
    /// </summary>
    private SafeArea SafePanel(out Func<int> applied)
    {
        var panel = UiFactory.Element(_ui.Canvas, "Safe").Fill();
        // The object is inactive while onApplied is hooked up, so the application on activation is
        // already counted and the tests start from 1.
        panel.SceneObject.SetActive(false);
        var area = panel.SceneObject.AddComponent<SafeArea>();
        var count = 0;
        area.onApplied += () => count++;
        panel.SceneObject.SetActive(true);
        _ui.Frame();
        applied = () => count;
        return area;
    }

    /// <summary>Runs <see cref="change"/> inside the layout pass, as a layout controller of the canvas.</summary>
    private sealed class ChangeDuringLayout : Component, ILayoutController
    {
        public Action? change;
        public bool changed;

        public void SetLayoutHorizontal()
        {
            // Calls outside a rebuild are ignored, so changed becomes true only when the action
            // ran within the layout pass.
            if (change is not null && LayoutRebuilder.IsRebuilding)
            {
                change();
                changed = true;
            }
        }

        public void SetLayoutVertical()
        {
        }
    }
}

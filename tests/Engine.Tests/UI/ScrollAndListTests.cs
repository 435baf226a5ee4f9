/*
 * Checks scrolling views and the recycling lists and grid inside them: which cells are active at a
 * given scroll position, where they sit, how few are created, and how drags, taps and the wheel
 * move the content. Most tests get a ready list from one of the two Make methods, which join a
 * ScrollRect, a RecyclingList and a Rows data source, then scroll it or change the row count and
 * compare the result with positions worked out by hand. Rows hands out cells through the view's
 * own pool, so a cell shows different rows over time and has to be filled anew each time.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollAndListTests
{
    /// <summary>100 rows of 100 units with a selection kept in the data; cells are buttons that select their row.</summary>
    private sealed class Rows : IRecyclingDataSource
    {
        public readonly RowCell Template;
        public int Count = 100;
        /// <summary>
        /// Index of the selected row, or -1 while none is selected.
        /// </summary>
        public int Selected = -1;
        public readonly List<int> Clicked = new();

        /// <summary>
        /// Builds the one template passed to DequeueCell for every index. GetCell uses the label
        /// and the Button without a null check, so both have to be on it.
        /// </summary>
        public Rows()
        {
            var root = SceneObject.CreateDetached("row");
            root.AddComponent<RectTransform>();
            root.AddComponent<Image>();
            root.AddComponent<Button>();
            var label = UiFactory.Label(root.GetComponent<RectTransform>()!, "", 30, Color.White);
            Template = root.AddComponent<RowCell>();
            Template.label = label;
        }

        public int GetCellCount(RecyclingView view) => Count;

        public Vector2 GetCellSize(RecyclingView view, int index) => new(100, 100);

        /// <summary>
        /// Takes a cell from the view's pool and overwrites its label and click handler, since a
        /// reused cell still carries those of the row it showed before.
        /// </summary>
        public RecyclingCell GetCell(RecyclingView view, int index)
        {
            var cell = view.DequeueCell(Template);
            cell.label!.text = (index == Selected ? "> " : "") + "Row " + index;
            var button = cell.GetComponent<Button>()!;
            // Taking off the handler remembered on the cell keeps a reused cell from reporting one
            // click several times. On a new cell this removes nothing, because its initial handler
            // was never added to the button.
            button.Clicked -= cell.OnClick;
            cell.OnClick = () =>
            {
                // The index is read when the click happens, so it names the row the cell shows at
                // that moment.
                Clicked.Add(cell.Index);
                Selected = cell.Index;
            };
            button.Clicked += cell.OnClick;
            return cell;
        }
    }

    private sealed class RowCell : RecyclingCell
    {
        public TextLabel? label;
        public Action OnClick = () => { };
    }

    /// <summary>
    /// Builds a frame of 416 by 516 whose view is 8 units smaller on each side, 400 by 500, so
    /// exactly five rows of 100 fit. The data source comes last, after scrollRect is assigned, and
    /// the active cells can be read as soon as this returns.
    /// </summary>
    private static (ScrollRect Scroll, RecyclingList List, Rows Rows) MakeList(UiDriver ui)
    {
        var scroll = UiFactory.ScrollView(ui.Canvas, "list", vertical: true);
        scroll.GetComponent<RectTransform>()!.At(new Vector2(0, 1), Vector2.Zero, new Vector2(416, 516));
        ui.Frame();
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        list.scrollRect = scroll;
        var rows = new Rows();
        list.DataSource = rows;
        return (scroll, list, rows);
    }

    /// <summary>The same rows in a view 500 wide and 400 high inside its frame that scrolls only sideways.</summary>
    private static (ScrollRect Scroll, RecyclingList List, Rows Rows) MakeSidewaysList(UiDriver ui, float spacing = 0)
    {
        var scroll = UiFactory.ScrollView(ui.Canvas, "row", vertical: false);
        scroll.GetComponent<RectTransform>()!.At(new Vector2(0, 1), Vector2.Zero, new Vector2(516, 416));
        ui.Frame();
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        (list.scrollRect, list.spacing, list.horizontal) = (scroll, spacing, true);
        var rows = new Rows();
        list.DataSource = rows;
        return (scroll, list, rows);
    }

    [Fact]
    public void A_sideways_list_lays_its_cells_left_to_right_at_full_height_and_scrolls_them_through_its_width()
    {
        using var ui = new UiDriver();
        var (scroll, list, _) = MakeSidewaysList(ui, spacing: 10);

        Assert.Equal(new Vector2(100 * 110 - 10, 400), scroll.content!.Size);
        // Cells start every 110 units: cell 4 covers 440 to 540 and is partly in view, while cell
        // 5 starts at 550, past the view's width of 500.
        Assert.Equal(Enumerable.Range(0, 5), list.ActiveCells.Keys.Order());
        // The height is the view's 400, not the 100 that GetCellSize reports; only the width comes
        // from the data source.
        Assert.Equal(new Rect(8 + 110, 8, 100, 400), list.ActiveCells[1].RectTransform.ScreenRect);

        list.JumpTo(50, 0.5f);
        // Cell 50 starts at the middle of the view, so the scroll is 50 * 110 - 250 = 5250, and x
        // is negative because the content moves left. The view then spans 5250 to 5750, from cell
        // 47 (5170 to 5270) to cell 52 (5720 to 5820).
        Assert.Equal(-(50 * 110 - 250), scroll.content.anchoredPosition.X);
        Assert.Equal(5250, list.ScrollPosition);
        Assert.Equal(Enumerable.Range(47, 6), list.ActiveCells.Keys.Order());
        Assert.Equal(0, scroll.content.anchoredPosition.Y);

        scroll.horizontalNormalizedPosition = 1;
        ui.Frame();
        Assert.Equal(99, list.ActiveCells.Keys.Max());
        Assert.Equal(100 * 110 - 10 - 500, list.ScrollPosition, 2);
        // A view of 500 touches at most six cells at this spacing, so the limit of 7 leaves one
        // spare and can only hold if cells are reused.
        Assert.True(list.CreatedCells <= 7, $"{list.CreatedCells} cells made for 100 rows");
    }

    [Theory]
    [InlineData(3, 0, 300)]
    [InlineData(0, 0.5f, 0)]
    [InlineData(99, 0.5f, 9500)]
    public void A_sideways_cell_start_is_placed_at_a_share_of_the_view_s_width_within_the_content_ends(int index, float viewportOffset, float position)
    {
        using var ui = new UiDriver();
        var (_, list, _) = MakeSidewaysList(ui);

        // The position is index * 100 less the share of the 500 wide view, held between 0 and
        // 10000 - 500 = 9500. Cell 0 gives -250 and becomes 0; cell 99 gives 9650 and becomes
        // 9500.
        Assert.Equal(position, list.PositionOf(index, viewportOffset));
    }

    [Theory]
    [InlineData(150, 1500, 15)]
    [InlineData(8, 300, 3)]
    public void Resetting_a_sideways_list_keeps_its_scroll_as_far_as_the_new_content_reaches(int count, float kept, int firstShown)
    {
        using var ui = new UiDriver();
        var (scroll, list, rows) = MakeSidewaysList(ui);
        list.JumpTo(15, 0);
        rows.Count = count;
        list.ResetItems();

        // With 150 cells the scroll of 1500 is still within reach. Eight cells are 800 long, 300
        // more than the view, so the scroll drops to 300 and cell 3 comes first.
        Assert.Equal(kept, list.ScrollPosition);
        Assert.Equal(firstShown, list.ActiveCells.Keys.Min());
        Assert.Equal(count * 100, scroll.content!.Size.X);
    }

    [Fact]
    public void A_drag_starting_on_a_cell_scrolls_the_list_without_clicking_while_a_tap_clicks()
    {
        using var ui = new UiDriver();
        var (scroll, list, rows) = MakeList(ui);
        var content = scroll.content!;

        // Row 0 covers y from 8 to 108, so the tap lands at its middle.
        ui.Click(new Vector2(200, 58));
        Assert.Equal(new[] { 0 }, rows.Clicked);

        ui.Drag(new Vector2(200, 400), new Vector2(200, 100));
        // The one entry is the earlier tap; the drag also began on a row but added none.
        Assert.Single(rows.Clicked);
        Assert.True(content.anchoredPosition.Y >= 290, $"content at {content.anchoredPosition.Y}");
        var released = content.anchoredPosition.Y;
        ui.Frames(10);
        Assert.True(content.anchoredPosition.Y > released, "inertia keeps the list moving after the release");
        ui.Frames(300);
        // The speed has to end at exactly zero, so the content truly comes to rest and does not
        // creep on.
        Assert.Equal(0, scroll.velocity.Y);
    }

    [Fact]
    public void Cells_are_reused_while_scrolling_and_the_selection_stays_with_the_data()
    {
        using var ui = new UiDriver();
        var (scroll, list, rows) = MakeList(ui);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, list.ActiveCells.Keys.OrderBy(i => i));
        var made = list.CreatedCells;
        ui.Click(UiDriver.CenterOf(list.ActiveCells[1]));
        Assert.Equal(1, rows.Selected);
        // A click changes only the data. The marker appears once GetCell fills the row again,
        // which the reload brings about.
        list.ReloadData();

        // The normalised position is 0 at the bottom and 1 at the top. The cells now at the bottom
        // may have shown row 1 before, so a leftover marker would be caught here.
        scroll.verticalNormalizedPosition = 0;
        ui.Frame();
        Assert.Equal(rows.Count - 1, list.ActiveCells.Keys.Max());
        Assert.True(list.CreatedCells <= made + 1, $"{list.CreatedCells} cells made for 100 rows");
        Assert.DoesNotContain(list.ActiveCells.Values, c => ((RowCell)c).label!.text.StartsWith('>'));

        scroll.verticalNormalizedPosition = 1;
        ui.Frame();
        Assert.Equal("> Row 1", ((RowCell)list.ActiveCells[1]).label!.text);
        Assert.Equal("Row 0", ((RowCell)list.ActiveCells[0]).label!.text);
    }

    [Fact]
    public void Reload_goes_back_to_the_top_with_the_new_count()
    {
        using var ui = new UiDriver();
        var (scroll, list, rows) = MakeList(ui);
        scroll.verticalNormalizedPosition = 0.5f;
        rows.Count = 3;
        list.ReloadData();
        ui.Frame();

        // Three rows are 300 high and fit in the view of 500, so the top is the only position
        // left.
        Assert.Equal(0, scroll.content!.anchoredPosition.Y);
        Assert.Equal(new[] { 0, 1, 2 }, list.ActiveCells.Keys.OrderBy(i => i));
        Assert.Equal(300, scroll.content.Size.Y);
    }

    [Theory]
    [InlineData(150, 5000, 15)]
    [InlineData(8, 300, 3)]
    public void Resetting_the_items_keeps_the_content_start_as_far_as_the_new_content_reaches(int count, float top, int firstShown)
    {
        using var ui = new UiDriver();
        var (scroll, list, rows) = MakeList(ui);
        scroll.content!.anchoredPosition = new Vector2(0, 1500);
        // The position was set directly on the content, so Refresh brings the active cells in line
        // with it before the reset.
        list.Refresh();
        // This speed would carry the content away from the expected position in the frame below if
        // the reset did not clear it.
        scroll.velocity = new Vector2(0, 400);
        rows.Count = count;
        list.ResetItems();
        ui.Frame();

        // The value of top only caps the old position: 5000 is above 1500 and changes nothing,
        // while eight rows allow 800 - 500 = 300.
        Assert.Equal(Math.Min(1500, top), scroll.content.anchoredPosition.Y);
        Assert.Equal(firstShown, list.ActiveCells.Keys.Min());
        Assert.Equal(count * 100, scroll.content.Size.Y);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Theory]
    [InlineData(0, 0.5f, 0)]
    [InlineData(3, 0, 300)]
    [InlineData(50, 0.5f, 4750)]
    [InlineData(99, 0.5f, 9500)]
    public void A_cell_start_is_placed_at_a_share_of_the_view_within_the_content_ends(int index, float viewportOffset, float position)
    {
        using var ui = new UiDriver();
        var (_, list, _) = MakeList(ui);

        // Row 50 at half the view gives 5000 - 250 = 4750; the first and last rows are held at the
        // ends, 0 and 9500.
        Assert.Equal(position, list.PositionOf(index, viewportOffset));
    }

    [Fact]
    public void A_jump_shows_the_cells_around_its_target_and_reports_those_that_came_into_view_and_those_that_left()
    {
        using var ui = new UiDriver();
        var (scroll, list, _) = MakeList(ui);
        var shown = new List<int>();
        var left = 0;
        // Subscribing after the list is built leaves its first five rows uncounted. The one event
        // serves both directions: a cell that came into view has an index of 0 or more, and one
        // that left has a negative index.
        list.CellVisibilityChanged += cell =>
        {
            if (cell.Index >= 0)
            {
                shown.Add(cell.Index);
            }
            else
            {
                left++;
            }
        };

        list.JumpTo(50, 0.5f);

        Assert.Equal(4750, scroll.content!.anchoredPosition.Y);
        Assert.Equal(Enumerable.Range(47, 6), shown.Order());
        Assert.Equal(Enumerable.Range(47, 6), list.ActiveCells.Keys.Order());
        // Rows 0 to 4 filled the view before the jump and none of them lies in 47 to 52, so all
        // five leave.
        Assert.Equal(5, left);
    }

    [Fact]
    public void An_elastic_view_pulled_past_its_end_springs_back_and_a_clamped_one_stops()
    {
        using var ui = new UiDriver();
        var (scroll, _, _) = MakeList(ui);
        // The list is at its top, so pulling down by 300 takes the content past its end, to a
        // negative y.
        ui.Drag(new Vector2(200, 100), new Vector2(200, 400));
        Assert.True(scroll.content!.anchoredPosition.Y < -10);
        ui.Seconds(2);
        Assert.True(Math.Abs(scroll.content.anchoredPosition.Y) < 1);

        scroll.movementType = MovementType.Clamped;
        ui.Drag(new Vector2(200, 100), new Vector2(200, 400));
        Assert.Equal(0, scroll.content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_and_the_normalised_position_move_the_content_within_its_ends()
    {
        using var ui = new UiDriver();
        var (scroll, _, _) = MakeList(ui);
        // The farthest the content can scroll: its height of 10000 less the view's 500, which is
        // 9500.
        var travel = 100 * 100 - 500;

        ui.Frame(() =>
        {
            Input.SetPointer(new Vector2(200, 200), false);
            Input.AddScroll(-2);
        });
        // Two wheel steps down move the content by 80 units, 40 for each.
        Assert.Equal(80, scroll.content!.anchoredPosition.Y, 3);
        Assert.Equal(1 - 80f / travel, scroll.verticalNormalizedPosition, 4);

        scroll.verticalNormalizedPosition = 0;
        Assert.Equal(travel, scroll.content.anchoredPosition.Y, 2);
        ui.Frame(() => Input.AddScroll(-5));
        Assert.Equal(travel, scroll.content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void A_grid_fits_its_columns_to_the_width_and_shows_only_the_rows_in_view()
    {
        using var ui = new UiDriver();
        var scroll = UiFactory.ScrollView(ui.Canvas, "grid", vertical: true);
        scroll.GetComponent<RectTransform>()!.At(new Vector2(0, 1), Vector2.Zero, new Vector2(336, 336));
        var grid = scroll.SceneObject.AddComponent<RecyclingGrid>();
        grid.scrollRect = scroll;
        grid.spacing = new Vector2(10, 10);
        grid.DataSource = new Rows();

        // The frame of 336 leaves 320 inside, exactly three cells of 100 and two gaps of 10. The
        // 100 items then need 34 rows, the last holding a single cell.
        Assert.Equal(3, grid.Columns);
        Assert.Equal(34 * 110 - 10, scroll.content!.Size.Y);
        Assert.Equal(Enumerable.Range(0, 9), grid.ActiveCells.Keys.Order());
        Assert.Equal(new Rect(8, 8 + 110, 100, 100), grid.ActiveCells[3].RectTransform.ScreenRect);

        scroll.content.anchoredPosition = new Vector2(0, 1000);
        grid.Refresh();
        // The view now spans 1000 to 1320. Row 9 (990 to 1090) is the first in it, and row 12,
        // which starts exactly at 1320, still counts, giving four rows of three cells: 27 to 38.
        Assert.Equal(Enumerable.Range(27, 12), grid.ActiveCells.Keys.Order());
        Assert.True(grid.CreatedCells <= 12);
    }
}

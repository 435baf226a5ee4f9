/*
 * Checks which element receives pointer events, using real clicks, drags and moves sent through
 * the driver. Points are in screen pixels from the top left. MakeButton places a button around
 * such a point and logs its clicks by name, so most tests compare one shared list with the
 * expected order. HoverProbe does the same for enter and exit events.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerEventTests
{
    private static Button MakeButton(Component parent, string name, Vector2 center, Vector2 size, List<string> clicks)
    {
        var button = UiFactory.Button(parent, name, name, Color.Blue);
        // The button is anchored at the bottom left, where y runs up, so the y of the centre is
        // turned over. The pivot is moved to the middle so that the position stands for the
        // button's centre rather than a corner.
        button.GetComponent<RectTransform>()!.At(Vector2.Zero, new Vector2(center.X, Screen.Height - center.Y), size).pivot = new Vector2(0.5f, 0.5f);
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    [Fact]
    public void A_click_on_overlapping_widgets_reaches_only_the_top_one_across_canvases_too()
    {
        using var ui = new UiDriver();
        var clicks = new List<string>();
        MakeButton(ui.Canvas, "below", new Vector2(300, 300), new Vector2(200, 200), clicks);
        MakeButton(ui.Canvas, "above", new Vector2(350, 300), new Vector2(200, 200), clicks);

        // The lower button spans x from 200 to 400 and the upper one from 250 to 450, so 320 lies
        // in both and 220 only in the lower one.
        ui.Click(new Vector2(320, 300));
        ui.Click(new Vector2(220, 300));
        Assert.Equal(new[] { "above", "below" }, clicks);

        var top = UiFactory.Canvas("top", sortingOrder: 5);
        MakeButton(top, "overlay", new Vector2(300, 300), new Vector2(50, 50), clicks);
        // The buttons' handlers hold this very list, so it is emptied rather than replaced.
        clicks.Clear();
        ui.Click(new Vector2(300, 300));
        Assert.Equal(new[] { "overlay" }, clicks);
    }

    [Fact]
    public void Events_go_to_the_first_ancestor_that_handles_them()
    {
        using var ui = new UiDriver();
        var clicks = new List<string>();
        var button = MakeButton(ui.Canvas, "button", new Vector2(300, 300), new Vector2(200, 100), clicks);
        var icon = UiFactory.Image(button, "icon", Color.Red);
        icon.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));

        // The raycast finds the icon, the topmost graphic. The icon has no click handler, so the
        // click below has to climb to the button that holds it.
        Assert.Same(icon, ui.Ui.Events.Raycast(new Vector2(300, 300)));
        ui.Click(new Vector2(300, 300));
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Fact]
    public void A_drag_below_the_threshold_is_a_click_and_a_release_elsewhere_is_not()
    {
        using var ui = new UiDriver();
        var clicks = new List<string>();
        MakeButton(ui.Canvas, "a", new Vector2(300, 300), new Vector2(200, 200), clicks);

        // The pointer moves by (7, 5), about 8.6 px, which still counts as a click.
        ui.Drag(new Vector2(300, 300), new Vector2(307, 305));
        Assert.Equal(new[] { "a" }, clicks);

        // The release is outside the button, which spans 200 to 400 both ways, so the one click
        // from before must remain the only one.
        ui.Drag(new Vector2(300, 300), new Vector2(600, 900));
        Assert.Single(clicks);
    }

    [Fact]
    public void Pointer_over_UI_ignores_non_targets_hidden_groups_and_clipped_parts()
    {
        using var ui = new UiDriver();
        var decoration = UiFactory.Image(ui.Canvas, "decoration", Color.Gray);
        decoration.raycastTarget = false;
        decoration.RectTransform.Fill();
        var faded = UiFactory.Image(ui.Canvas, "faded", Color.Gray);
        faded.RectTransform.At(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        faded.SceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var mask = UiFactory.Element(ui.Canvas, "mask").At(new Vector2(0, 1), Vector2.Zero, new Vector2(100, 100));
        mask.SceneObject.AddComponent<RectMask>();
        var wide = UiFactory.Image(mask, "wide", Color.Gray);
        wide.RectTransform.At(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 100));

        // This point lies in the part of the wide image that the mask shows, so it proves that the
        // setup can be hit at all before the misses below.
        ui.Frame(() => Input.SetPointer(new Vector2(50, 50), false));
        Assert.True(ui.Ui.Events.IsPointerOverUI());
        Assert.True(ui.Ui.Events.IsPointerOverUI(0));
        // Inside the image, which is 400 wide, but beyond the 100 wide mask.
        Assert.False(ui.Ui.Events.IsPointOverUI(new Vector2(300, 50)));
        // Near the lower left corner, over the faded image whose group lets rays through.
        Assert.False(ui.Ui.Events.IsPointOverUI(new Vector2(50, 1230)));
        // Only the decoration, which is no raycast target, covers this point.
        Assert.False(ui.Ui.Events.IsPointOverUI(new Vector2(500, 640)));
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_chain()
    {
        using var ui = new UiDriver();
        var log = new List<string>();
        var outer = UiFactory.Image(ui.Canvas, "outer", Color.Gray);
        outer.RectTransform.At(new Vector2(0, 1), Vector2.Zero, new Vector2(200, 200));
        outer.SceneObject.AddComponent<HoverProbe>().log = log;
        var inner = UiFactory.Image(outer, "inner", Color.Gray);
        inner.RectTransform.At(new Vector2(0, 1), Vector2.Zero, new Vector2(50, 50));
        inner.SceneObject.AddComponent<HoverProbe>().log = log;

        ui.Frame(() => Input.SetPointer(new Vector2(150, 150), false));
        ui.Frame(() => Input.SetPointer(new Vector2(20, 20), false));
        ui.Frame(() => Input.SetPointer(new Vector2(150, 150), false));
        ui.Frame(() => Input.SetPointer(new Vector2(500, 500), false));

        // Moving onto the inner image does not exit the outer one, because the parent stays part
        // of the hovered chain; moving back exits the inner one alone and does not enter the outer
        // one again.
        Assert.Equal(new[] { "enter outer", "enter inner", "exit inner", "exit outer" }, log);
    }

    private sealed class HoverProbe : Component, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Each probe is given the test's list in place of its own, so the order of events across
        /// both probes can be compared.
        /// </summary>
        public List<string> log = new();

        public void OnPointerEnter(PointerEventData eventData) => log.Add("enter " + Name);

        public void OnPointerExit(PointerEventData eventData) => log.Add("exit " + Name);
    }
}

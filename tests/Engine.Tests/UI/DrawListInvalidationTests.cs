/*
 * Guards the reuse of draw commands by turning a canvas's draw list into lines of text and
 * comparing the lines. Build makes a small scene, a masked panel holding a label and a filled
 * icon; Apply makes one named change to it; Snapshot records the commands in drawing order. The
 * change theory applies the same change to a UI that has already drawn and to one that has not, so
 * a command left over from before the change shows up as a difference. The clone test compares in
 * the same way, and the pointer test checks that hit results also follow changes in the UI.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Graphics keep their draw commands between frames: an unchanged frame gives the same list, and after a change the
/// list is exactly what a UI built fresh in the changed state draws.
/// </summary>
public sealed class DrawListInvalidationTests
{
    [Fact]
    public void An_unchanged_frame_emits_the_identical_list()
    {
        using var ui = new UiDriver();
        Build(ui.Canvas);
        ui.Frame();
        // ToList copies the references out, because the draw list object is read again after the
        // second frame and may then hold other commands.
        var commands = ui.Ui.DrawList.Commands.ToList();
        var before = Snapshot(ui.Ui.DrawList);

        ui.Frame();

        Assert.Equal(commands.Count, ui.Ui.DrawList.Commands.Count);
        // Zip stops at the shorter sequence, so the count is checked first. Assert.Same then
        // demands the same command objects, not merely equal ones built anew.
        Assert.All(commands.Zip(ui.Ui.DrawList.Commands), pair => Assert.Same(pair.First, pair.Second));
        // The same object could still have been altered in place; the text taken before the second
        // frame would show that.
        Assert.Equal(before, Snapshot(ui.Ui.DrawList));
    }

    [Theory]
    [InlineData("label text")]
    [InlineData("image colour")]
    [InlineData("fill amount")]
    [InlineData("parent position")]
    [InlineData("canvas scale")]
    [InlineData("deactivate")]
    [InlineData("deactivate and activate")]
    [InlineData("sibling order")]
    [InlineData("anchors")]
    [InlineData("pivot")]
    [InlineData("size delta")]
    [InlineData("rotation")]
    [InlineData("local scale")]
    [InlineData("fill settings")]
    [InlineData("image type")]
    [InlineData("corner radius")]
    [InlineData("state tint")]
    [InlineData("disable graphic")]
    [InlineData("label settings")]
    [InlineData("label colour")]
    [InlineData("canvas group alpha")]
    [InlineData("disable mask")]
    [InlineData("reparent")]
    [InlineData("reparent then move the old parent")]
    [InlineData("follow the height")]
    public void A_change_shows_in_the_next_draw_list_as_a_fresh_build_draws_it(string change)
    {
        List<string> before;
        List<string> after;
        using (var ui = new UiDriver())
        {
            var fixture = Build(ui.Canvas);
            // The second frame draws the scene unchanged, so the change below meets commands that
            // have already been kept for a frame.
            ui.Frames(2);
            before = Snapshot(ui.Ui.DrawList);
            Apply(change, fixture, ui);
            ui.Frame();
            after = Snapshot(ui.Ui.DrawList);
        }
        List<string> fresh;
        using (var ui = new UiDriver())
        {
            // No frame runs between Build and Apply here, so most changes are in place before
            // anything is drawn and the result can serve as the reference.
            Apply(change, Build(ui.Canvas), ui);
            ui.Frame();
            fresh = Snapshot(ui.Ui.DrawList);
        }

        // A change with no visible effect would make the comparison with the fresh build pass even
        // if nothing had been refreshed, so each case has to alter the list.
        Assert.NotEqual(before, after);
        Assert.Equal(fresh, after);
    }

    /// <summary>
    /// Makes the change named by the theory's data on whichever UI it is given, so the reused and
    /// the fresh run go through the same steps. A new case needs both an InlineData line and a
    /// branch here; an unknown name throws. Branches that run a frame halfway need the intermediate
    /// state to be drawn first.
    /// </summary>
    private static void Apply(string change, Fixture fixture, UiDriver ui)
    {
        switch (change)
        {
            case "label text":
                fixture.Label.text = "two words";
                break;
            case "image colour":
                fixture.Icon.color = Color.Green;
                break;
            case "fill amount":
                fixture.Icon.fillAmount = 0.25f;
                break;
            case "parent position":
                fixture.Panel.RectTransform.anchoredPosition += new Vector2(30, -12);
                break;
            case "canvas scale":
                // Screen is static and the size is doubled relative to its present value, so both
                // runs agree only when each driver starts from the same screen size.
                Screen.Width *= 2;
                Screen.Height *= 2;
                break;
            case "deactivate":
                fixture.Icon.SceneObject.SetActive(false);
                break;
            case "deactivate and activate":
                fixture.Icon.SceneObject.SetActive(false);
                // This frame draws the scene without the icon, so the icon has to come back into a
                // list that had dropped it.
                ui.Frame();
                fixture.Icon.SceneObject.SetActive(true);
                // Activating alone would bring back the list from before the change and fail the
                // NotEqual check; the new colour keeps the two apart.
                fixture.Icon.color = Color.Green;
                break;
            case "sibling order":
                // Build adds the label before the icon, so this swaps their order within the panel
                // while their own properties stay as they were.
                fixture.Icon.Transform.SetAsFirstSibling();
                break;
            case "anchors":
                fixture.Icon.RectTransform.anchorMin = new Vector2(0, 0.25f);
                fixture.Icon.RectTransform.anchorMax = new Vector2(0.5f, 0.75f);
                break;
            case "pivot":
                fixture.Panel.RectTransform.pivot = new Vector2(0, 1);
                break;
            case "size delta":
                fixture.Panel.RectTransform.sizeDelta = new Vector2(300, 200);
                break;
            case "rotation":
                fixture.Panel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
                break;
            case "local scale":
                fixture.Label.Transform.LocalScale = new Vector3(2, 2, 1);
                break;
            case "fill settings":
                fixture.Icon.fillOrigin = 2;
                fixture.Icon.fillClockwise = false;
                fixture.Icon.fillAmount = 0.6f;
                fixture.Icon.fillMethod = FillMethod.Vertical;
                break;
            case "image type":
                fixture.Icon.type = ImageType.Simple;
                break;
            case "corner radius":
                fixture.Panel.cornerRadius = 40;
                break;
            case "state tint":
                fixture.Icon.stateTint = new Color(100, 100, 100);
                break;
            case "disable graphic":
                // Only the panel's image component is switched off. Its scene object stays active,
                // so the label and the icon under it must still be drawn.
                fixture.Panel.Enabled = false;
                break;
            case "label settings":
                fixture.Label.fontSize = 18;
                fixture.Label.bold = true;
                fixture.Label.alignment = TextAnchor.LowerRight;
                fixture.Label.lineSpacing = 2;
                break;
            case "label colour":
                fixture.Label.color = Color.Yellow;
                break;
            case "canvas group alpha":
                fixture.Panel.SceneObject.AddComponent<CanvasGroup>();
                // Drawing once with the new group at its initial alpha means that the assignment
                // below must reach the commands by itself, without help from the component having
                // just been added.
                ui.Frame();
                fixture.Panel.GetComponent<CanvasGroup>()!.alpha = 0.5f;
                break;
            case "disable mask":
                fixture.Panel.GetComponent<RectMask>()!.Enabled = false;
                break;
            case "reparent":
                // With worldPositionStays false the icon keeps its local values, which now count
                // from the canvas instead of the panel, so its rectangle changes.
                fixture.Icon.Transform.SetParent(ui.Canvas.Transform, worldPositionStays: false);
                break;
            case "reparent then move the old parent":
                fixture.Icon.Transform.SetParent(ui.Canvas.Transform, worldPositionStays: false);
                // The icon is drawn under its new parent before the old one moves. The panel and
                // label must then follow the move while the icon stays, which fails if the icon is
                // still tied to the panel.
                ui.Frame();
                fixture.Panel.RectTransform.anchoredPosition += new Vector2(50, 0);
                break;
            case "follow the height":
                ui.Canvas.matchWidthOrHeight = 1;
                // Only the width grows, so a scale that follows the height stays put while the
                // canvas still gets wider and its contents must be laid out again.
                Screen.Width += 200;
                break;
            default:
                throw new ArgumentException(change);
        }
    }

    [Fact]
    public void A_clone_draws_as_a_fresh_copy_built_in_its_parent_draws()
    {
        List<string> cloned;
        using (var ui = new UiDriver())
        {
            var fixture = Build(ui.Canvas);
            ui.Frames(2);
            // The source label has already drawn by now, so a copy that took over its kept command
            // would appear in the wrong place or with the wrong text.
            var copy = World.Instantiate(fixture.Label, fixture.Icon.Transform);
            // The copy is drawn once with the source's text, so the new text below also has to
            // replace a command of the copy's own.
            ui.Frame();
            copy.text = "copy";
            ui.Frame();
            cloned = Snapshot(ui.Ui.DrawList);
        }
        List<string> fresh;
        using (var ui = new UiDriver())
        {
            var fixture = Build(ui.Canvas);
            // The size, colour, alignment and offsets repeat those of the label in Build. Change
            // them together, or the two lists differ for reasons unrelated to cloning.
            var label = UiFactory.Label(fixture.Icon, "copy", 30, Color.White, TextAnchor.MiddleLeft);
            label.RectTransform.Fill(left: 20, right: 120, top: 20, bottom: 200);
            ui.Frame();
            fresh = Snapshot(ui.Ui.DrawList);
        }

        Assert.Equal(fresh, cloned);
    }

    [Fact]
    public void A_still_pointer_sees_what_comes_under_it_and_what_leaves()
    {
        using var ui = new UiDriver();
        var fixture = Build(ui.Canvas);
        var hits = new List<string?>();
        // The point is taken once and reused for all four frames. The pointer stays still, so a
        // new hit can only come from a change in the UI.
        var at = UiDriver.CenterOf(fixture.Icon);
        ui.Frame(() => Input.SetPointer(at, false));
        hits.Add(ui.Ui.Events.Pointer.pointerCurrentRaycast?.Name);

        // The icon is 80 wide, so a shift of 200 takes it clear of the point and leaves the 400
        // wide panel behind it as the next hit.
        fixture.Icon.RectTransform.anchoredPosition += new Vector2(-200, 0);
        ui.Frame(() => Input.SetPointer(at, false));
        hits.Add(ui.Ui.Events.Pointer.pointerCurrentRaycast?.Name);

        // The higher sorting order puts this canvas in front, and the stretched sheet covers the
        // point wherever it lies.
        var cover = UiFactory.Canvas("Cover", sortingOrder: 3);
        UiFactory.Image(cover, "Sheet", Color.Black).RectTransform.Stretch();
        ui.Frame(() => Input.SetPointer(at, false));
        hits.Add(ui.Ui.Events.Pointer.pointerCurrentRaycast?.Name);

        cover.SceneObject.SetActive(false);
        ui.Frame(() => Input.SetPointer(at, false));
        hits.Add(ui.Ui.Events.Pointer.pointerCurrentRaycast?.Name);

        Assert.Equal(new[] { "Icon", "Panel", "Sheet", "Panel" }, hits);
    }

    private static Fixture Build(Canvas canvas)
    {
        var panel = UiFactory.Image(canvas, "Panel", Color.Red, 12);
        panel.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(10, 20), new Vector2(400, 300));
        panel.SceneObject.AddComponent<RectMask>();
        var label = UiFactory.Label(panel, "one", 30, Color.White, TextAnchor.MiddleLeft);
        label.RectTransform.Fill(left: 20, right: 120, top: 20, bottom: 200);
        var icon = UiFactory.Image(panel, "Icon", Color.Blue, 20);
        icon.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(80, 80));
        icon.type = ImageType.Filled;
        icon.fillMethod = FillMethod.Radial360;
        return new Fixture(panel, label, icon);
    }

    /// <summary>
    /// Text lets commands of two separate drivers be compared, which references could not do. Only
    /// the properties written here take part, and list order counts. The pieces of Text are joined
    /// because a collection would otherwise print its type name.
    /// </summary>
    private static List<string> Snapshot(UiDrawList list) => list.Commands
        .Select(c => $"{c.Kind} {c.Rect} {c.Color} {c.Fill} {c.CornerRadius} {c.Clip} {string.Join(" | ", c.Text)}")
        .ToList();

    private sealed record Fixture(Image Panel, TextLabel Label, Image Icon);
}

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
        var commands = ui.Ui.DrawList.Commands.ToList();
        var before = Snapshot(ui.Ui.DrawList);

        ui.Frame();

        Assert.Equal(commands.Count, ui.Ui.DrawList.Commands.Count);
        Assert.All(commands.Zip(ui.Ui.DrawList.Commands), pair => Assert.Same(pair.First, pair.Second));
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
    public void A_change_shows_in_the_next_draw_list_as_a_fresh_build_draws_it(string change)
    {
        List<string> before;
        List<string> after;
        using (var ui = new UiDriver())
        {
            var fixture = Build(ui.Canvas);
            ui.Frames(2);
            before = Snapshot(ui.Ui.DrawList);
            Apply(change, fixture, ui);
            ui.Frame();
            after = Snapshot(ui.Ui.DrawList);
        }
        List<string> fresh;
        using (var ui = new UiDriver())
        {
            Apply(change, Build(ui.Canvas), ui);
            ui.Frame();
            fresh = Snapshot(ui.Ui.DrawList);
        }

        Assert.NotEqual(before, after);
        Assert.Equal(fresh, after);
    }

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
                Screen.Width *= 2;
                Screen.Height *= 2;
                break;
            case "deactivate":
                fixture.Icon.SceneObject.SetActive(false);
                break;
            case "deactivate and activate":
                fixture.Icon.SceneObject.SetActive(false);
                ui.Frame();
                fixture.Icon.SceneObject.SetActive(true);
                fixture.Icon.color = Color.Green;
                break;
            case "sibling order":
                fixture.Icon.Transform.SetAsFirstSibling();
                break;
            default:
                throw new ArgumentException(change);
        }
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

    private static List<string> Snapshot(UiDrawList list) => list.Commands
        .Select(c => $"{c.Kind} {c.Rect} {c.Color} {c.Fill} {c.CornerRadius} {c.Clip} {string.Join(" | ", c.Text)}")
        .ToList();

    private sealed record Fixture(Image Panel, TextLabel Label, Image Icon);
}

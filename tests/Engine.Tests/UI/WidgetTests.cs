/*
 * Exercises text fields, a button, a toggle, a slider, a dropdown and a progress animator on a
 * headless host. Each test makes its own UiDriver, builds widgets with UiFactory, feeds pointer
 * and key input frame by frame, then checks the widget's state, its events or the texts in the
 * draw list. Drawn texts change only when a frame runs, so a step that alters a widget is followed
 * by a frame before they are read. Place fixes a widget's screen rectangle, on which the literal
 * click points depend.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WidgetTests
{
    private static T Place<T>(T widget, Vector2 topLeft, Vector2 size) where T : Component
    {
        // The anchor is the parent's top left corner with y growing upwards, so the distance down
        // is negated. A topLeft of (100, 100) with size (400, 80) covers x 100 to 500 and y 100 to
        // 180 in pointer coordinates.
        widget.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(topLeft.X, -topLeft.Y), size);
        return widget;
    }

    [Fact]
    public void A_text_field_takes_typing_at_the_caret_edits_and_submits()
    {
        using var ui = new UiDriver();
        var field = Place(UiFactory.InputField(ui.Canvas, "name", "Your name"), new Vector2(100, 100), new Vector2(400, 80));
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        ui.Frame();
        Assert.Contains("Your name", ui.Ui.DrawList.Texts);

        // The field has no focus yet, so these characters must be dropped; the click below gives
        // it focus.
        ui.Type("abc");
        Assert.Equal("", field.text);
        ui.Click(new Vector2(200, 140));
        Assert.True(field.IsFocused);
        ui.Type("Hexa");
        ui.Key(Key.Backspace);
        // Backspace has cut "Hexa" to "Hex". Left puts the caret before the x, so the "!" goes in
        // there and gives "He!x".
        ui.Key(Key.Left);
        ui.Type("!");
        Assert.Equal("He!x", field.text);
        Assert.Contains("He!x", ui.Ui.DrawList.Texts);
        Assert.DoesNotContain("Your name", ui.Ui.DrawList.Texts);

        ui.Key(Key.Enter);
        Assert.Equal(new[] { "He!x" }, submitted);
        Assert.False(field.IsFocused);
        // Enter has submitted the text and taken the focus away, so typing no longer reaches the
        // field.
        ui.Type("zz");
        Assert.Equal("He!x", field.text);
    }

    [Fact]
    public void A_password_field_never_shows_or_logs_its_text()
    {
        using var ui = new UiDriver();
        using var log = Log.Capture();
        var field = Place(UiFactory.InputField(ui.Canvas, "password", "Password"), new Vector2(100, 100), new Vector2(400, 80));
        field.contentType = InputContentType.Password;
        field.Focus();
        ui.Type("s3cret");
        // Text set from code has to be masked like typed text: six typed characters and this one
        // make seven stars.
        field.text += "X";

        Assert.Equal("s3cretX", field.text);
        Assert.Equal("*******", field.textComponent!.text);
        // Looks at what the last typing frame drew; the next frame then has to draw the seven
        // stars.
        Assert.DoesNotContain(ui.Ui.DrawList.Texts, t => t.Contains("s3cret"));
        ui.Frame();
        Assert.Contains("*******", ui.Ui.DrawList.Texts);
        Assert.DoesNotContain("s3cret", log.All);
    }

    [Fact]
    public void An_integer_field_with_a_limit_keeps_digits_and_a_leading_minus()
    {
        using var ui = new UiDriver();
        var field = UiFactory.InputField(ui.Canvas, "n", "");
        field.contentType = InputContentType.IntegerNumber;
        field.characterLimit = 4;
        field.Focus();
        // The minus leads and is kept, 1 is kept, a is dropped, 2 is kept, the second minus is
        // dropped as it does not lead, and 3 fills the fourth place, so 4 is refused. The minus
        // counts towards the limit.
        ui.Type("-1a2-34");
        Assert.Equal("-123", field.text);
    }

    [Fact]
    public void A_disabled_button_shows_its_disabled_look_and_ignores_clicks()
    {
        using var ui = new UiDriver();
        var button = Place(UiFactory.Button(ui.Canvas, "b", "Go", Color.Green), new Vector2(0, 0), new Vector2(200, 100));
        var clicks = 0;
        button.Clicked += () => clicks++;
        button.interactable = false;
        ui.Click(new Vector2(100, 50));
        // Calling Click from code must respect interactable just as the pointer does.
        button.Click();
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        Assert.Equal(button.disabledColor, button.targetGraphic!.stateTint);

        button.interactable = true;
        // Hovers first, then presses and releases in separate frames, so the pressed state can be
        // read before the click counts.
        ui.Frame(() => Input.SetPointer(new Vector2(100, 50), false));
        ui.Press(new Vector2(100, 50));
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        ui.Release(new Vector2(100, 50));
        Assert.Equal(1, clicks);

        // The button's own interactable is still true; the group on its object alone must block
        // the click, so the count stays 1.
        button.SceneObject.AddComponent<CanvasGroup>().interactable = false;
        ui.Click(new Vector2(100, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggle_slider_and_dropdown_follow_the_pointer()
    {
        using var ui = new UiDriver();
        var toggle = Place(UiFactory.Toggle(ui.Canvas, "t", "Sound"), new Vector2(0, 0), new Vector2(300, 60));
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;
        ui.Click(new Vector2(20, 30));
        ui.Click(new Vector2(20, 30));
        Assert.Equal(new[] { true, false }, changes);
        Assert.False(toggle.graphic!.SceneObject.ActiveSelf);

        var slider = Place(UiFactory.Slider(ui.Canvas, "s"), new Vector2(100, 200), new Vector2(400, 40));
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        // The slider covers x 100 to 500, so letting go at 380 gives 280 / 400 = 0.7 of the range,
        // which is 7 of 10 and a fill up to 0.7.
        ui.Drag(new Vector2(100, 220), new Vector2(380, 220));
        Assert.Equal(7, slider.value);
        Assert.Equal(new Vector2(0.7f, 1), slider.fillRect!.anchorMax);

        var dropdown = Place(UiFactory.Dropdown(ui.Canvas, "d", new[] { "English", "Deutsch", "Français" }), new Vector2(100, 400), new Vector2(300, 60));
        ui.Frame();
        Assert.Contains("English", ui.Ui.DrawList.Texts);
        ui.Click(new Vector2(200, 430));
        Assert.True(dropdown.IsExpanded);
        // The opened list gets a frame before the centre of one of its items is read for the
        // click.
        ui.Frame();
        ui.Click(UiDriver.CenterOf(dropdown.Items[2]));
        Assert.Equal(2, dropdown.value);
        Assert.False(dropdown.IsExpanded);
        ui.Frame();
        Assert.Contains("Français", ui.Ui.DrawList.Texts);

        ui.Click(new Vector2(200, 430));
        ui.Frame();
        // This point lies outside the dropdown, so the click must close the list and keep the
        // choice.
        ui.Click(new Vector2(600, 1200));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.value);
    }

    [Fact]
    public void A_progress_animator_moves_to_its_target_and_ends_on_it_exactly()
    {
        using var ui = new UiDriver();
        var bar = UiFactory.Image(ui.Canvas, "bar", Color.Green);
        bar.type = ImageType.Filled;
        var progress = bar.SceneObject.AddComponent<ProgressAnimator>();
        progress.image = bar;
        var values = new List<float>();
        progress.ValueChanged += values.Add;
        progress.SetValue(0.1f);
        // Drops anything SetValue reported, so the list holds only the values of the animation.
        values.Clear();

        progress.AnimateTo(0.7f, 0.5f);
        // Ten frames are about 0.17 s of the 0.5 s, so the value is strictly between start and
        // target. The 30 frames after that pass the end.
        ui.Frames(10);
        Assert.InRange(progress.Value, 0.1001f, 0.6999f);
        ui.Frames(30);

        Assert.False(progress.IsAnimating);
        Assert.Equal(0.7f, values[^1]);
        Assert.Equal(0.7f, bar.fillAmount);
        // Pairs each reported value with the next one: the bar may pause but must not go back.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.First <= p.Second));
    }
}

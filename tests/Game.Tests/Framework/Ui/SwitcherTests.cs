/*
 * Tests switchers from the value down to what they show: targets, change events, exclusive groups,
 * a toggle bound to a flag and a cycling radio button. Most tests build the components on a
 * UiDriver's canvas, step one frame so that starting values are applied, then click through the
 * pointer. NewButton and Press work together for this, since a click lands on whatever lies at the
 * button's centre. Handlers and the FlagToggle double collect changes in lists, so order and
 * number are checked along with the final state.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.data;
using kolra.ui.switchers;

namespace Game.Tests.Framework.Ui;

/// <summary>Switchers with their targets and groups, a toggle bound to a flag and a cycling radio button, pressed with the pointer.</summary>
public sealed class SwitcherTests : IDisposable
{
    private readonly UiDriver _ui = new();
    /// <summary>
    /// Counts the buttons made so far, which gives the next one its place in the row.
    /// </summary>
    private int _buttons;

    public void Dispose() => _ui.Dispose();

    /// <summary>A button in a row across the screen, one place per button made.</summary>
    private Button NewButton(string name)
    {
        var button = UiFactory.Button(_ui.Canvas, name, name, Color.Green);
        // Places are 150 apart for buttons 130 wide, so the left edges are at 20, 170, 320 and a
        // click on one button's centre cannot hit its neighbour.
        button.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(20 + 150 * _buttons++, -100), new Vector2(130, 80));
        return button;
    }

    private void Press(Component button) => _ui.Click(UiDriver.CenterOf(button));

    [Fact]
    public void A_change_reaches_every_target_then_the_event_and_setting_the_same_value_does_nothing()
    {
        var image = UiFactory.Image(_ui.Canvas, "Lamp", Color.Gray);
        var color = image.SceneObject.AddComponent<UISwitchColorTarget>();
        var label = UiFactory.Label(_ui.Canvas, "", 24, Color.White);
        var text = label.SceneObject.AddComponent<UISwitchTextTarget>();
        (text.on, text.off) = ("ON", "OFF");
        var switcher = _ui.Canvas.SceneObject.AddComponent<UISwitcher>();
        switcher.targets.AddRange([color, text]);
        var seen = new List<string>();
        // The handler records what the targets show at the moment of the event, so "True True ON"
        // is possible only if both were updated before it was raised.
        switcher.OnSwitched += on => seen.Add($"{on} {image.color == Color.White} {label.text}");
        // The first frame applies the off state to the targets. The handler is already attached,
        // and the single entry expected below shows that this raises no event.
        _ui.Frame();
        Assert.Equal((Color.Red, "OFF"), (image.color, label.text));

        switcher.On = true;
        // Overwrites the label so that a second application of the same value would be visible as
        // "ON".
        label.text = "untouched";
        switcher.On = true;

        Assert.Equal(["True True ON"], seen);
        Assert.Equal("untouched", label.text);
        Assert.True(color.On && text.On);
    }

    [Fact]
    public void A_localized_text_target_switches_the_term_of_its_label()
    {
        var label = UiFactory.Label(_ui.Canvas, "", 24, Color.White);
        var localized = label.SceneObject.AddComponent<LocalizedText>();
        // Beside a LocalizedText, the target's two strings are used as terms for it and not as the
        // text itself.
        var target = label.SceneObject.AddComponent<UISwitchTextTarget>();
        (target.on, target.off) = ("settings.sound_on", "settings.sound_off");

        target.On = true;
        Assert.Equal("settings.sound_on", localized.term);
        target.On = false;
        Assert.Equal("settings.sound_off", localized.term);
    }

    /// <summary>
    /// With self-off allowed, the two presses report on and off and it ends off. Without it, the
    /// second press is ignored: one event, and it stays on.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { true, false })]
    [InlineData(false, new[] { true })]
    public void Toggling_twice_turns_off_again_only_when_the_switcher_may_turn_itself_off(bool selfOff, bool[] events)
    {
        var switcher = NewButton("Flip").SceneObject.AddComponent<UISwitcherButton>();
        switcher.SelfOff = selfOff;
        var seen = new List<bool>();
        switcher.OnSwitched += seen.Add;
        _ui.Frame();

        Press(switcher);
        Press(switcher);

        Assert.Equal(events, seen);
        Assert.Equal(!selfOff, switcher.On);
    }

    [Fact]
    public void A_group_keeps_exactly_one_member_on()
    {
        var group = UiFactory.Element(_ui.Canvas, "Group").Fill().SceneObject.AddComponent<UISwitcherGroup>();
        var members = Enumerable.Range(0, 3).Select(i =>
        {
            var button = NewButton("Member " + i);
            // The group fills the canvas and the button keeps its local placement, so it stays at
            // its place in the row under the new parent.
            button.Transform.SetParent(group.Transform, worldPositionStays: false);
            var member = button.SceneObject.AddComponent<UISwitcherButton>();
            // Members 1 and 2 both claim to be on; the first frame settles this for the earlier
            // one, giving off, on, off.
            member.on = i > 0;
            return member;
        }).ToList();
        _ui.Frame();
        Assert.Equal([false, true, false], members.Select(m => m.On));

        Press(members[2]);
        Assert.Equal([false, false, true], members.Select(m => m.On));
        // Pressing the member that is already on must not turn it off, or the group would be left
        // with none.
        Press(members[2]);
        Assert.Equal([false, false, true], members.Select(m => m.On));
        Press(members[0]);
        Assert.Equal([true, false, false], members.Select(m => m.On));
        Assert.Same(members[0], group.switcherOn);
    }

    [Fact]
    public void A_toggle_pressed_twice_returns_to_its_value_reporting_each_change_and_showing_it_on_its_switcher()
    {
        var button = NewButton("Music");
        var toggle = button.SceneObject.AddComponent<FlagToggle>();
        toggle.switcher = _ui.Canvas.SceneObject.AddComponent<UISwitcher>();
        toggle.flag = true;
        _ui.Frame();
        // The switcher takes the flag's value on the first frame without a press, and the list of
        // changes compared below shows that this is not reported as a change.
        Assert.True(toggle.switcher.On);

        Press(button);
        Assert.Equal((false, false), (toggle.flag, toggle.switcher.On));
        Press(button);

        Assert.Equal([false, true], toggle.changes);
        Assert.Equal((true, true), (toggle.flag, toggle.switcher.On));
    }

    /// <summary>
    /// The default only decides what is shown first. The presses step on from the first choice, so
    /// after x30 comes x20, then x30, then x10 by wrapping round.
    /// </summary>
    [Fact]
    public void A_radio_button_starts_on_its_default_and_each_press_moves_on_from_the_first_choice()
    {
        var button = NewButton("Speed");
        var radio = button.SceneObject.AddComponent<UIRadioButton>();
        radio.nodes = [new RadioNode { name = "x10", value = 10 }, new RadioNode { name = "x20", value = 20 }, new RadioNode { name = "x30", value = 30 }];
        radio.defaultValue = 30;
        var changed = new List<int>();
        radio.onChanged += changed.Add;
        var label = button.GetComponentInChildren<TextLabel>()!;
        _ui.Frame();

        var shown = new List<string> { label.text };
        for (var i = 0; i < 3; i++)
        {
            Press(button);
            shown.Add(label.text);
        }

        Assert.Equal(["x30", "x20", "x30", "x10"], shown);
        // The default value 30 is missing at the front: setting it at the start raises no change.
        Assert.Equal([20, 30, 10], changed);
        Assert.Equal((10, "x10"), (radio.Value, radio.DisplayValue));
    }

    private sealed class FlagToggle : UIBaseToggle
    {
        public bool flag;
        public readonly List<bool> changes = [];

        public override bool Value
        {
            get => flag;
            // Storing does not record anything; the list grows only through OnStateChanged, so the
            // test sees what the base class reports.
            set => flag = value;
        }

        public override void OnStateChanged(bool value) => changes.Add(value);
    }
}

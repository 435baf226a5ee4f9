/*
 * Tests a drawer that is opened by name and closes itself after a delay. The constructor puts a
 * `UiDrawer` with a 0.25 s slide and a recording `NoteDrawer` on one named frame, and the tests
 * open it through the static `BaseDrawer` methods. Time passes only as the driver runs frames, and
 * delays are measured on the real-time clock from the moment the drawer is fully visible.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.ui.overlays;

namespace Game.Tests.Framework.Ui.Overlays;

/// <summary>Drawers opened by name that close by themselves on real time, one opening at a time.</summary>
public sealed class DrawerTests : IDisposable
{
    private const string kName = "test/drawer";

    private readonly UiDriver _ui = new();
    private readonly NoteDrawer _drawer;

    public DrawerTests()
    {
        var frame = UiFactory.Image(_ui.Canvas, kName, Color.White);
        frame.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 120));
        frame.SceneObject.AddComponent<UiDrawer>().slideDuration = 0.25f;
        _drawer = frame.SceneObject.AddComponent<NoteDrawer>();
    }

    public void Dispose() => _ui.Dispose();

    private UiDrawer Drawer => _drawer.Drawer;

    /// <summary>Frames until the drawer has finished closing, from now.</summary>
    private int FramesUntilClosed() => _ui.Host.RunUntil(() => Drawer.Visibility == ViewVisibility.Hidden, 600, "the drawer closed");

    /// <summary>
    /// A time scale of 0 stops the game clock, so a delay or slide counted on it would never end
    /// and the drawer would stay open.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(0.0)]
    public void A_drawer_closes_2_s_after_its_open_animation_has_finished_also_with_the_game_clock_paused(double timeScale)
    {
        Time.TimeScale = timeScale;
        BaseDrawer.Open(kName);
        _ui.Host.RunUntil(() => Drawer.Visibility == ViewVisibility.Visible, 60);
        var opened = Time.RealtimePrecise;

        FramesUntilClosed();

        // 2 s of waiting, then 0.25 s of sliding out, plus 0.05 s of slack because time advances
        // in frames.
        Assert.InRange(Time.RealtimePrecise - opened, 2.0, 2.0 + 0.25 + 0.05);
        Assert.Equal(1, _drawer.closes);
    }

    [Fact]
    public void A_drawer_closed_and_opened_again_waits_its_full_delay_from_the_new_opening()
    {
        BaseDrawer.Open(kName);
        // The first opening would close the drawer about 2.25 s after it began: 0.25 s of slide
        // and 2 s of delay. Closed at 1.8 s and reopened soon after, a schedule left over from it
        // would cut the second wait well short of 2 s.
        _ui.Seconds(1.8f);
        _drawer.Close();
        _ui.Frames(3);
        BaseDrawer.Open(kName);
        _ui.Host.RunUntil(() => Drawer.Visibility == ViewVisibility.Visible, 60);
        var reopened = Time.RealtimePrecise;

        FramesUntilClosed();

        Assert.True(Time.RealtimePrecise - reopened >= 2.0, $"closed {Time.RealtimePrecise - reopened:0.00} s after the second opening");
    }

    [Fact]
    public void A_drawer_that_does_not_agree_to_close_stays_open_and_one_without_auto_close_never_schedules()
    {
        _drawer.willClose = false;
        BaseDrawer.Open(kName);
        // 3 s is longer than slide and delay together, so the automatic close has come due and
        // been refused.
        _ui.Seconds(3);
        Assert.True(Drawer.IsOpen);

        _drawer.Close();
        _ui.Seconds(0.5f);
        (_drawer.autoClose, _drawer.willClose) = (false, true);
        // Closing is agreed to again, so only the missing schedule can keep the drawer open this
        // time.
        BaseDrawer.Open(kName);
        _ui.Seconds(3);
        Assert.True(Drawer.IsOpen);
    }

    [Fact]
    public void Opening_with_parameters_hands_them_over_first_and_the_typed_form_returns_the_drawer_s_component()
    {
        var opened = BaseDrawer.OpenWithParams<NoteDrawer>(kName, ["Quest complete"]);

        Assert.Same(_drawer, opened);
        // The journal proves the order: parameters arrive before `OnOpen`, which may therefore use
        // them.
        Assert.Equal(["params Quest complete", "open"], _drawer.journal);
        Assert.Same(_ui.Canvas, _drawer.RootCanvas);
    }

    [Fact]
    public void An_unknown_drawer_name_logs_an_error_and_opens_nothing()
    {
        using var log = Log.Capture();

        Assert.Null(BaseDrawer.Open<NoteDrawer>("test/no-drawer"));
        Assert.True(log.Contains(LogLevel.Error, "\"test/no-drawer\""));
        Assert.False(Drawer.IsOpen);
    }

    /// <summary>
    /// Records the calls of the base class: parameters and openings in order in `journal`, closings
    /// as a count. `willClose` is the answer given when the base class asks whether it may close.
    /// </summary>
    private sealed class NoteDrawer : BaseDrawer
    {
        public readonly List<string> journal = [];
        public bool willClose = true;
        public int closes;

        public override void SetParams(object?[] parameters) => journal.Add("params " + parameters[0]);

        protected override void OnOpen() => journal.Add("open");

        protected override void OnClose() => closes++;

        protected override bool CheckWillClose() => willClose;
    }
}

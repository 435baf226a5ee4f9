/*
 * Checks scene and UI helpers against a live canvas: a UiDriver owns the world and the canvas, and
 * time passes only when a test asks it for frames or seconds. Tests build their objects, call one
 * helper, then step the driver if the effect is deferred, as with sliding scrolls, deferred
 * actions and destruction. Asynchronous loads go through the host's Wait, with a provider delegate
 * standing where the asset source would be. The remaining tests compare plain return values such
 * as duration texts, rotations and digests.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using kolra;
using kolra.ui.helpers;
using kolra.userdata.items;

namespace Game.Tests.Framework.Ui;

/// <summary>The scene, scroll and asset helpers, the duration text, the version label and the item views.</summary>
public sealed class SceneHelperTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A vertical scroll view 400 high over 20 rows of 50 (1000 in all) at the top of the screen.</summary>
    private ScrollRect Rows()
    {
        // Expected scroll positions in the tests depend on these sizes: the 416 high view leaves a
        // viewport of 400, so the middle lies at 200 and the furthest scroll is 1000 - 400 = 600.
        var view = UiFactory.ScrollView(_ui.Canvas, "List", vertical: true);
        view.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(300, 416));
        view.content!.sizeDelta = new Vector2(0, 1000);
        for (var i = 0; i < 20; i++)
        {
            // Row i starts i * 50 below the content's top, so Row 10 starts at 500 and Row 19 at
            // 950.
            UiKitLayout.Strip(UiFactory.Element(view.content, "Row " + i), i * 50, 50);
        }
        // A frame has to pass before the view is handed out, so that a scroll measures rectangles
        // that are already laid out.
        _ui.Frame();
        return view;
    }

    /// <summary>
    /// The position is the row's offset less half the viewport, held between 0 and 600. Row 0 would
    /// give 0 - 200 and is held at 0, Row 10 gives 500 - 200 = 300, and Row 19 would give 950 - 200
    /// = 750 and is held at 600.
    /// </summary>
    [Theory]
    [InlineData("Row 0", 0)]
    [InlineData("Row 10", 500 - 200)]
    [InlineData("Row 19", 1000 - 400)]
    public void Scrolling_to_a_row_brings_its_pivot_to_the_viewport_s_middle_but_never_past_the_content_s_ends(string row, float position)
    {
        var view = Rows();

        // A duration of 0 places the content within the call, which is why no frame is stepped
        // before the check.
        view.ScrollToChild(row, duration: 0);

        Assert.Equal(new Vector2(0, position), view.content!.anchoredPosition);
    }

    [Fact]
    public void A_scroll_slides_on_whole_units_over_its_duration_and_a_name_not_under_the_content_moves_nothing()
    {
        var view = Rows();
        view.ScrollToChild("Row 19", duration: 0.5f);
        _ui.Frames(10);
        var halfway = view.content!.anchoredPosition.Y;
        // The bounds leave out both ends: 0 would mean that the slide has not begun, 600 that it
        // jumped.
        Assert.InRange(halfway, 1, 599);
        Assert.Equal(MathF.Round(halfway), halfway);

        // Together with the ten frames before it, this outlasts the 0.5 s slide, so the content
        // rests at 600 before the unknown name is tried.
        _ui.Seconds(0.5f);
        view.ScrollToChild("Row 99");
        // The wait gives a wrongly started slide time to show itself; checking right after the
        // call would miss it.
        _ui.Seconds(0.6f);
        Assert.Equal(600, view.content.anchoredPosition.Y);
    }

    /// <summary>
    /// The two limits differ in kind: exactly 86400 s already takes the day format, while exactly
    /// 3600 s still takes the short one and the hour format begins above it.
    /// </summary>
    [Theory]
    [InlineData(86400, CommonUtils.kDayFormat)]
    [InlineData(90061, CommonUtils.kDayFormat)]
    [InlineData(3601, CommonUtils.kHourFormat)]
    [InlineData(3600, CommonUtils.kShortFormat)]
    [InlineData(59, CommonUtils.kShortFormat)]
    public void A_duration_takes_the_day_format_from_a_day_the_hour_format_above_an_hour_and_the_short_one_below(double seconds, string format)
    {
        Assert.Equal(TimeSpan.FromSeconds(seconds).ToString(format, System.Globalization.CultureInfo.InvariantCulture), CommonUtils.FormatDuration(seconds));
    }

    /// <summary>
    /// Literal texts pin the formats themselves, which the comparison with the constants cannot do.
    /// At 3601 s the hours have two digits, at 3600 s one, and 125 s still shows its zero hour.
    /// </summary>
    [Theory]
    [InlineData(86400, "1d 00h")]
    [InlineData(3601, "01:00:01")]
    [InlineData(3600, "1:00:00")]
    [InlineData(125, "0:02:05")]
    public void The_duration_texts_read_as_a_player_expects(double seconds, string text) => Assert.Equal(text, CommonUtils.FormatDuration(seconds));

    [Fact]
    public void A_loaded_reference_is_not_loaded_again_and_the_template_form_gives_none_for_another_asset()
    {
        // Counts calls of the provider, so a repeated load shows even though it would return the
        // same list.
        var loads = 0;
        var asset = new List<int>();
        Addressables.Provider = (_, _) =>
        {
            loads++;
            return Task.FromResult<object?>(asset);
        };
        var reference = new AssetReference("test/asset");

        var first = _ui.Host.Wait(() => AddressableLoader.GetOrLoadAsync<List<int>>(reference));
        var second = _ui.Host.Wait(() => AddressableLoader.GetOrLoadAsync<List<int>>(reference));
        // The form without a type argument asks for a template. The asset held by the reference is
        // a list, so the result is null, and the load count of 1 below also covers this call.
        var template = _ui.Host.Wait(() => AddressableLoader.GetOrLoadAsync(reference));

        Assert.Equal(1, loads);
        Assert.Same(asset, first);
        Assert.Same(first, second);
        Assert.Null(template);
    }

    [Fact]
    public void A_failed_load_fails_the_task()
    {
        Addressables.Provider = (_, _) => Task.FromException<object?>(new InvalidDataException("broken"));

        // The exception reaches the caller with its own type and message, neither wrapped nor
        // turned into a null result.
        var error = Assert.Throws<InvalidDataException>(() => _ui.Host.Wait(() => AddressableLoader.GetOrLoadAsync(new AssetReference("test/broken"))));
        Assert.Equal("broken", error.Message);
    }

    [Fact]
    public void A_deferred_action_runs_on_the_next_frame_and_not_once_its_component_is_gone()
    {
        var runs = new List<int>();
        var holder = new SceneObject("Holder").AddComponent<RectTransform>();
        var doomed = new SceneObject("Doomed").AddComponent<RectTransform>();

        // The action stores the frame number it ran in, so a single comparison proves both the
        // frame and that it ran once.
        holder.RunDeferred(() => runs.Add(Time.FrameCount));
        doomed.RunDeferred(() => runs.Add(-1));
        var called = Time.FrameCount;
        // The component is destroyed after its action was queued but before the next frame; a -1
        // in the list would show that the action ran regardless.
        World.DestroyImmediate(doomed.SceneObject);
        Assert.Empty(runs);
        // Three frames, though one would do for the action, so that a second run would also be
        // caught.
        _ui.Frames(3);

        Assert.Equal([called + 1], runs);
    }

    [Fact]
    public void Children_are_listed_in_order_found_by_path_and_destroyed_at_the_end_of_the_frame_with_the_rectangle_kept()
    {
        var root = UiFactory.Element(_ui.Canvas, "Root");
        var first = UiFactory.Element(root, "First");
        UiFactory.Element(first, "Inner");
        UiFactory.Element(root, "Second").SceneObject.AddComponent<Button>();

        // Only direct children are listed: Inner, which lies under First, is absent.
        Assert.Equal(["First", "Second"], root.SceneObject.GetChildren().Select(static child => child.Name));
        Assert.Same(first.SceneObject.Transform.GetChild(0).SceneObject, root.SceneObject.FindChild("First/Inner"));
        Assert.Null(root.SceneObject.FindChild("First/None"));
        var second = root.SceneObject.FindChild("Second")!;
        second.RemoveAllComponents();
        root.DestroyChildren();
        // Destruction waits for the end of the frame, so both children still count here. Code that
        // empties a parent and refills it in the same frame has to allow for that.
        Assert.Equal(2, root.Transform.ChildCount);
        _ui.Frame();

        Assert.Equal(0, root.Transform.ChildCount);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void Removing_components_by_type_destroys_the_first_or_every_one()
    {
        var holder = new SceneObject("Holder");
        // Three equal components are needed to tell the two calls apart: the single removal leaves
        // two, the plural one takes both of those.
        holder.AddComponent<TickInterval>();
        holder.AddComponent<TickInterval>();
        holder.AddComponent<TickInterval>();

        holder.RemoveComponent<TickInterval>();
        // Removal takes effect with the frame, so the count is read only after one has passed.
        _ui.Frame();
        Assert.Equal(2, holder.GetComponents<TickInterval>().Count);
        holder.RemoveComponents<TickInterval>();
        _ui.Frame();
        Assert.Empty(holder.GetComponents<TickInterval>());
    }

    /// <summary>
    /// Each case gives the wanted direction and the turn about Z that leads there from up: pointing
    /// right is -90 degrees, pointing left is 90. The angle serves only the failure message.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, -90)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, -1, 180)]
    public void A_2d_look_rotation_turns_an_up_facing_object_from_b_towards_a(float x, float y, float degrees)
    {
        // Both points are shifted by (1, 1), so the result is right only if the helper uses their
        // difference and not the first point alone.
        var rotation = CommonUtils.LookRotation2D(new Vector2(x, y) + Vector2.One, Vector2.One);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        // Directions are compared within a small distance because the rotation goes through
        // floating-point trigonometry.
        Assert.True(Vector3.Distance(new Vector3(x, y, 0), up) < 1e-4f, $"{degrees}°: up points to {up}");
    }

    [Fact]
    public void The_text_digest_is_the_lower_case_hex_of_the_sha_256_of_its_utf8_bytes()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", CommonUtils.Sha256Text("abc"));
    }

    [Fact]
    public void The_version_label_shows_the_prefix_and_the_application_version()
    {
        var label = UiFactory.Label(_ui.Canvas, "", 20, Color.White);

        label.SceneObject.AddComponent<UIVersionText>();

        Assert.Equal(UIVersionText.kPrefix + AppInfo.Version, label.text);
        // The version must be three groups of digits joined by dots, so an empty or suffixed
        // version fails here even if the label repeats it faithfully.
        Assert.Matches(@"^\d+\.\d+\.\d+$", AppInfo.Version);
    }

    [Fact]
    public void An_item_s_view_copy_is_handed_its_item_once()
    {
        var template = SceneObject.CreateDetached("Hero view");
        template.AddComponent<NamedItemView>();
        // The template goes on the definition before the item's view is first asked for, since
        // that first access makes the copy.
        ItemAsset.Ins!.FindDefinition("Hero")!.uiTemplate = template;
        var item = ItemAsset.Ins.Find(101)!;

        var view = item.UITemplate!.GetComponent<NamedItemView>()!;
        // A second access returns the same copy, so callers share one view per item instead of
        // getting a new one each time.
        Assert.Same(item.UITemplate, view.SceneObject);

        // One name in the list, after the property was read twice, shows that the item is handed
        // over when the copy is made and not on each access.
        Assert.Equal([item.name], view.shown);
    }

    private sealed class NamedItemView : UIItemDetail
    {
        /// <summary>
        /// Keeps one entry per call, so a repeated hand-over shows as a second name.
        /// </summary>
        public readonly List<string> shown = [];

        public override void SetItemDetail(ItemDetail itemDetail) => shown.Add(itemDetail.name);
    }
}

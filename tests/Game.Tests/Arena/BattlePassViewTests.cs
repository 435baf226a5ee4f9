/*
 * Drives the battle pass widgets in a UI host frame by frame and compares their label texts,
 * countdown and badge with what the arena token count implies. The constructor sets audio, clock,
 * profile and arena data and then waits for the season check, and each test builds its widgets on
 * that state. Animate turns the animation into a list of changed texts with frame numbers, which
 * lets the tests check order and timing. Tokens are changed through SetTokens, and the expected
 * texts follow from the fixture's costs: 100 for level 1, 150 for level 2.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.Framework.Ui;
using Game.Tests.GameCore;
using kolra;
using kolra.meta.progress;
using kolra.meta.rewards;
using kolra.ui.meta.arena;
using kolra.ui.sound;
using kolra.ui.widgets;
using kolra.userdata;
using static Game.Tests.Arena.ArenaFixture;

namespace Game.Tests.Arena;

/// <summary>The battle pass button with its token animation, the level bar and the season label.</summary>
public sealed class BattlePassViewTests : IDisposable
{
    private readonly UiDriver _ui = new();
    /// <summary>
    /// Stands in for the sound output so that tests can compare the number of started sounds.
    /// </summary>
    private readonly CountingAudioDevice _audio = new();

    public BattlePassViewTests()
    {
        AudioSystem.Current.Device = _audio;
        // The wall clock gets a fixed start in UTC on top of the world's clock, so the season
        // check and the countdown do not depend on the machine's date or time zone.
        _ui.Host.World.Clock.Wall = new EngineWallClock(_ui.Host.World.Clock, new DateTimeOffset(2027, 5, 3, 10, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        GlobalConfig.SelectedProfile = new ProfileConfig { syncArena = false, storeRemoteData = false };
        ArenaFixture.Install();
        // Comes last because the check reads the arena state, which needs the clock, the profile
        // and the fixture in place.
        _ui.Host.Wait(UserArena.Ins.CheckSeason);
    }

    public void Dispose() => _ui.Dispose();

    private static UIProgress Bar(Component parent)
    {
        var bar = UiFactory.Element(parent, "Bar").SceneObject.AddComponent<UIProgress>();
        bar.progressText = UiFactory.Label(parent, "", 20, Color.White, name: "Bar text");
        return bar;
    }

    private UIBattlePassButton Button()
    {
        var root = UiFactory.Element(_ui.Canvas, "Battle pass");
        // The root is inactive while its parts are attached, so the button first becomes active
        // with its fields set; the frame after activation lets it draw its first values.
        root.SceneObject.SetActive(false);
        var button = root.SceneObject.AddComponent<UIBattlePassButton>();
        button.levelText = UiFactory.Label(root, "", 20, Color.White, name: "Level");
        button.progress = Bar(root);
        button.highlightNode = UiFactory.Element(root, "Badge").SceneObject;
        button.animSfx = root.SceneObject.AddComponent<SoundyPlayer>();
        (button.animSfx.soundyData, button.animSfx.skipDuration) = (new SoundyData { databaseName = "ui", soundName = "click" }, 0);
        button.tokenCollect = UiFactory.Element(root, "Tokens").SceneObject.AddComponent<CollectStatHandler>();
        root.SceneObject.SetActive(true);
        _ui.Frame();
        return button;
    }

    /// <summary>Runs the frames of the animation, noting the level and the bar text, with the frame, each time either changes.</summary>
    private List<(string Text, int Frame)> Animate(UIBattlePassButton button, double seconds)
    {
        var seen = new List<(string Text, int Frame)>();
        // Level and bar text are joined into one string, such as "1: 30/100", and stored only when
        // it differs from the last entry. An unchanged button therefore leaves a single entry,
        // however many frames run.
        void Note(int frame)
        {
            var shown = button.levelText!.text + ": " + button.progress!.progressText!.text;
            if (seen.Count == 0 || seen[^1].Text != shown)
            {
                seen.Add((shown, frame));
            }
        }
        // Frame 0 records what is shown before any frame runs, so the list is never empty.
        Note(0);
        // Counts 60 frames to a second: 3.5 seconds give 210 frames, 1.5 seconds give 90.
        for (var frame = 1; frame <= seconds * 60; frame++)
        {
            _ui.Frame();
            Note(frame);
        }
        return seen;
    }

    [Fact]
    public void Two_levels_gained_while_hidden_fill_the_bar_level_by_level_with_the_sound_each_time()
    {
        SetTokens(30);
        var button = Button();
        button.SceneObject.SetActive(false);
        // The total of 270 tokens pays 100 for level 1 and 150 for level 2, which leaves 20 in
        // level 3. The terms are the 30 already held, the 70 missing in level 1, all of level 2
        // and the rest.
        SetTokens(30 + 70 + 150 + 20);
        button.SceneObject.SetActive(true);
        _ui.Frame();
        // Showing the button again keeps the values from before it was hidden; the new total
        // appears only once the token animation reports that it is done.
        Assert.Equal(("1", "30/100"), (button.levelText!.text, button.progress!.progressText!.text));

        button.tokenCollect!.OnAnimDone(1, 0.2f);
        var seen = Animate(button, 3.5);

        string[] steps = ["1: 30/100", "1: 100/100", "3: 100/100", "3: 150/150", "3: 20/100"];
        // Takes the first place of each step in the recorded list; a step that was not shown gives
        // -1, which the next assertion rejects before the order is compared.
        var at = steps.Select(step => seen.FindIndex(entry => entry.Text == step)).ToList();
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);
        // The third step is where the level label jumps from 1 to 3, about one second or 60 frames
        // in, while the bar still reads 100/100.
        Assert.InRange(seen[at[2]].Frame, 59, 62);
        // The last text change falls in the third second, so the 210 recorded frames also cover a
        // stretch in which nothing may change any more.
        Assert.InRange(seen[^1].Frame, 121, 182);
        Assert.Equal("3: 20/100", seen[^1].Text);
        // Looks for a value between the ends of the level 2 fill, which proves that the bar counts
        // up to 150 instead of jumping there.
        Assert.Contains(seen, entry => entry.Text.StartsWith("3: ", StringComparison.Ordinal) && entry.Text.EndsWith("/150", StringComparison.Ordinal)
            && entry.Text != "3: 150/150");
        // One sound for each of the three fills: level 1 to 100, level 2 to 150 and level 3 to 20.
        Assert.Equal(3, _audio.starts);
    }

    [Fact]
    public void EXP_within_one_level_is_one_tween_and_a_second_collect_while_shown_only_shows_the_values_from_when_it_was_hidden()
    {
        var button = Button();
        button.SceneObject.SetActive(false);
        SetTokens(40);
        button.SceneObject.SetActive(true);

        button.tokenCollect!.OnAnimDone(1, 0.2f);
        var seen = Animate(button, 1.5);
        // The button stays active here, so the values it took when hidden remain those of 0
        // tokens. The second collect shows 0/100 again, without a tween to 60 and without another
        // sound.
        SetTokens(60);
        button.tokenCollect.OnAnimDone(1, 0.2f);
        var again = Animate(button, 1.5);

        Assert.Equal(("1: 0/100", "1: 40/100"), (seen[0].Text, seen[^1].Text));
        Assert.Equal(["1: 0/100"], again.Select(static entry => entry.Text));
        Assert.Equal(1, _audio.starts);
    }

    [Fact]
    public void Without_a_token_handler_the_button_shows_the_pass_at_once_and_the_badge_follows_the_claims()
    {
        var button = Button();
        button.tokenCollect = null;
        Assert.False(button.highlightNode!.ActiveSelf);

        // 110 tokens pay the 100 of level 1 and leave 10 of the 150 in level 2. No frame runs
        // before the assertion, so the button must update within the call.
        SetTokens(110);

        Assert.Equal(("2", "10/150", true), (button.levelText!.text, button.progress!.progressText!.text, button.highlightNode.ActiveSelf));
        UserArena.Ins.ClaimReward(1, false);
        // With 110 tokens this one claim is enough to put the badge out.
        Assert.False(button.highlightNode.ActiveSelf);
    }

    /// <summary>
    /// With 60 tokens, 100 - 60 = 40 are missing. With 650 the bar stands at 100 of 50, where the
    /// plain difference would be -50, and the label shows 0 while the bar text keeps the surplus.
    /// </summary>
    [Theory]
    [InlineData(60, "1", "40 EXP left", "60/100")]
    [InlineData(650, "6", "0 EXP left", "100/50")]
    public void The_level_bar_shows_the_exp_still_needed_and_never_below_zero(int tokens, string level, string left, string bar)
    {
        var root = UiFactory.Element(_ui.Canvas, "Level bar");
        var view = root.SceneObject.AddComponent<UIBattlePassProgress>();
        view.levelText = UiFactory.Label(root, "", 20, Color.White, name: "Level");
        view.requireText = UiFactory.Label(root, "", 20, Color.White, name: "Left");
        view.progress = Bar(root);
        _ui.Frame();

        SetTokens(tokens);
        // The labels are read without another frame, so the view has to refresh while the
        // notification runs.
        UserData.Ins.Notify(UserData.StatScope(Tokens));

        Assert.Equal((level, left, bar), (view.levelText.text, view.requireText.text, view.progress.progressText!.text));
    }

    [Fact]
    public void The_season_label_counts_down_to_the_season_end_and_a_passed_end_starts_no_countdown()
    {
        var root = UiFactory.Element(_ui.Canvas, "Season");
        var label = root.SceneObject.AddComponent<UIBattlePassSeason>();
        label.seasonText = UiFactory.Label(root, "", 20, Color.White, name: "Season");
        label.countDownTime = TestCountdowns.Make(root);
        _ui.Frame();
        Assert.Equal("Season 1", label.seasonText.text);
        Assert.True(label.countDownTime.Counting);

        UserArena.Ins.nextSeasonTime = Time.UtcNow.AddSeconds(-5);
        // The first countdown is already counting and could not show whether the refresh started
        // one, so it is hidden and replaced by a fresh one before the season data is announced.
        label.countDownTime.SceneObject.SetActive(false);
        var fresh = TestCountdowns.Make(root);
        label.countDownTime = fresh;
        UserArena.Ins.Notify();

        Assert.False(fresh.Counting);
    }
}

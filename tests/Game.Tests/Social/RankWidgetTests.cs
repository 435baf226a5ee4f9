/*
 * Exercises the rank widget, the medal view, the medal animator driver and the opponent tooltip on
 * a bare UI driver, without any backend. The constructor overrides the game configuration with two
 * rank rows, from which the widget and the tooltip take their titles. Widget and Shown build a
 * rank widget and read it back as one tuple, so a test compares text, title and icon together.
 * MedalAnimator builds a small state machine whose current state reveals which trigger was fired.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle.hud;
using game.competition;
using game.core;
using game.playerdata;
using game.social.ranking;
using kolra.data.definitions;
using kolra.userdata.stats;

namespace Game.Tests.Social;

/// <summary>The rank widget over a two-row rank table, the medal view's level pip, the medal animator driver and the opponent rank tooltip.</summary>
public sealed class RankWidgetTests : IDisposable
{
    private readonly UiDriver _ui = new();

    /// <summary>
    /// The rows cover 0 to 999 and 1000 to 1499, and their index is also the medal number. Nothing
    /// covers 1500 and up or medal 2, which the tests use as values without a row.
    /// </summary>
    public RankWidgetTests() => Resources.Override(GameConfig.AssetPath, """
        { "uiRankPoint": [
          { "index": 0, "rankMin": 0, "rankMax": 999, "rankTitle": "Bronze" },
          { "index": 1, "rankMin": 1000, "rankMax": 1499, "rankTitle": "Silver" } ] }
        """);

    public void Dispose() => _ui.Dispose();

    private UIUserRank Widget() => UIUserRankLook.Build(_ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(260, 70));

    private static (string rp, string title, bool icon) Shown(UIUserRank rank) =>
        (rank.rpText!.text, rank.titleRank!.text, rank.rankIcon!.SceneObject.ActiveSelf);

    /// <summary>
    /// With 1200 points, medal 0 gives Bronze although the points fall in Silver, so a given medal
    /// outranks the points. Negative points mean unranked even with the valid medal 1; so do medals
    /// -1 and 2, and 1500 points, one past the last row.
    /// </summary>
    [Theory]
    [InlineData(1200, null, "Silver")]
    [InlineData(1200, 1, "Silver")]
    [InlineData(1200, 0, "Bronze")]
    [InlineData(-1, null, null)]
    [InlineData(-1, 1, null)]
    [InlineData(500, -1, null)]
    [InlineData(1200, 2, null)]
    [InlineData(1500, null, null)]
    public void The_widget_shows_the_row_of_the_medal_or_of_the_rank_points_and_unranked_otherwise(int rp, int? medal, string? title)
    {
        var rank = Widget();

        if (medal is { } index)
        {
            rank.ShowByMedal(rp, index);
        }
        else
        {
            rank.ShowByRankPoint(rp);
        }

        // An unranked widget replaces the points as well as the title and hides the icon.
        Assert.Equal(title is null ? (UIUserRank.kUnrankedText, UIUserRank.kUnrankedTitle, false) : (HudTexts.Number(rp), title, true), Shown(rank));
    }

    [Theory]
    [InlineData(false, "Bronze")]
    [InlineData(true, "Silver")]
    public void A_widget_loading_on_enable_shows_the_current_or_the_highest_medal_with_the_rank_points(bool highest, string title)
    {
        UserStatIds.SetRankingPoint(1200);
        (UserSaveData.Ins.currentMedal, UserSaveData.Ins.highestMedal) = (0, 1);
        var rank = Widget();
        // The widget loads when it is enabled, so it is switched off while the flags are set;
        // activating it afterwards runs the load with them in place.
        rank.SceneObject.SetActive(false);
        (rank.loadOnStart, rank.loadHighest) = (true, highest);

        rank.SceneObject.SetActive(true);

        Assert.Equal(("1200", title, true), Shown(rank));
    }

    /// <summary>
    /// The number at the end of the name, less one, is the index of the pip: "Gold 3" lights pip 2.
    /// A name without digits, such as "Bronze" or "Gold III", falls back to pip 0.
    /// </summary>
    [Theory]
    [InlineData("Gold 3", 2)]
    [InlineData("Gold 1", 0)]
    [InlineData("Bronze", 0)]
    [InlineData("Gold III", 0)]
    public void The_medal_shows_only_the_pip_of_the_level_its_name_gives(string name, int pip)
    {
        var medal = UIRankMedalLook.Build<UIRankMedal>(_ui.Canvas, new Vector2(0.5f), Vector2.Zero, 60);

        medal.SetMedal(new ProgressDetail(name) { displayName = "Gold" });

        // Compares the whole row of pips, so a second lit pip fails the test as surely as a wrong
        // one.
        Assert.Equal(Enumerable.Range(0, UIRankMedalLook.kLevels).Select(level => level == pip), medal.levels.Select(level => level.SceneObject.ActiveSelf));
        Assert.Equal("Gold", medal.nameText!.text);
    }

    [Fact]
    public void A_medal_name_with_a_localization_component_takes_the_display_name_as_its_term()
    {
        var medal = UIRankMedalLook.Build<UIRankMedal>(_ui.Canvas, new Vector2(0.5f), Vector2.Zero, 60);
        // The component has to be on the text's object before SetMedal runs, since SetMedal then
        // hands it the term.
        var localized = medal.nameText!.SceneObject.AddComponent<LocalizedText>();

        medal.SetMedal(new ProgressDetail("Gold 2") { displayName = "TXT_MEDAL_GOLD" });

        Assert.Equal("TXT_MEDAL_GOLD", localized.term);
    }

    [Fact]
    public void Up_set_to_false_fires_nothing_and_set_to_true_fires_each_time()
    {
        var control = MedalAnimator(out var animator);
        var states = new List<string>();

        // Setting false leaves Idle, the first true moves to Raised and the second back to Idle. A
        // setter that fired just on a change of value would stay in Raised at the third step.
        foreach (var up in new[] { false, true, true })
        {
            control.Up = up;
            _ui.Frame();
            states.Add(animator.CurrentStateName);
        }

        Assert.Equal(["Idle", "Raised", "Idle"], states);
    }

    [Fact]
    public void Showing_the_current_medal_sets_the_medal_fires_show_and_activates_the_medal_objects()
    {
        var control = MedalAnimator(out var animator);
        var sparkle = new SceneObject("Sparkle");
        // Starts inactive, so that finding it active later is the work of ShowCurrentMedal.
        sparkle.SetActive(false);
        control.childObj.Add(sparkle);

        control.ShowCurrentMedal(4);
        _ui.Frame();

        Assert.Equal((4, "Shown", true), (animator.GetInteger(MedalAnimControl.kMedalParameter), animator.CurrentStateName, sparkle.ActiveSelf));
    }

    [Fact]
    public void The_opponent_tooltip_shows_the_opponent_rank_by_medal()
    {
        var target = UiFactory.Element(_ui.Canvas, "Opponent").Transform;

        // Medal 0 with 1200 points gives Bronze, where a lookup by points would give Silver.
        var tooltip = OpponentRankTooltip.Show(target, 1200, 0)!;
        _ui.Frame();

        Assert.Equal(("1200", "Bronze", true), Shown(tooltip.rankDetail!));
    }

    /// <summary>
    /// Up toggles between Idle and Raised, and show leads from Idle to Shown, which has no way out.
    /// A state name read after one frame therefore tells which triggers were fired.
    /// </summary>
    private MedalAnimControl MedalAnimator(out Animator animator)
    {
        var controller = new AnimatorController { defaultState = "Idle" };
        controller.parameters.AddRange(
        [
            new AnimatorParameter { name = MedalAnimControl.kUpParameter, type = AnimatorParameterType.Trigger },
            new AnimatorParameter { name = MedalAnimControl.kShowParameter, type = AnimatorParameterType.Trigger },
            new AnimatorParameter { name = MedalAnimControl.kMedalParameter, type = AnimatorParameterType.Int },
        ]);
        var idle = new AnimatorState { name = "Idle" };
        idle.transitions.Add(On(MedalAnimControl.kUpParameter, "Raised"));
        idle.transitions.Add(On(MedalAnimControl.kShowParameter, "Shown"));
        var raised = new AnimatorState { name = "Raised" };
        raised.transitions.Add(On(MedalAnimControl.kUpParameter, "Idle"));
        controller.states.AddRange([idle, raised, new AnimatorState { name = "Shown" }]);
        var holder = new SceneObject("Medal");
        // The object stays inactive until the controller and the driver's animator are assigned,
        // so both components are first enabled fully wired. The frame after activation lets the
        // animator settle in Idle.
        holder.SetActive(false);
        animator = holder.AddComponent<Animator>();
        animator.controller = controller;
        var control = holder.AddComponent<MedalAnimControl>();
        control.anim = animator;
        holder.SetActive(true);
        _ui.Frame();
        return control;
    }

    /// <summary>
    /// A fade of 0 makes the change of state immediate, so one frame after the trigger is enough to
    /// see the new state.
    /// </summary>
    private static AnimatorTransition On(string trigger, string to) => new()
    {
        to = to,
        fade = 0,
        conditions = [new AnimatorCondition { parameter = trigger, mode = AnimatorConditionMode.If }],
    };
}

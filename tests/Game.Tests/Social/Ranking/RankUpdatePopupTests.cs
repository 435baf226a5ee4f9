/*
 * Drives the medal popup on a headless host whose clock moves 0.05 s per frame, and checks which
 * medal, mark and values it shows at given moments. Each test notes the clock before Open, which
 * shows the popup and runs one frame; RunTo then steps to a moment counted from that note. The
 * constructor has to put the rank table and a canvas in place before a popup is shown. ValuesShown
 * and ShownMedal read the result off the popup's scene objects.
 */
using Engine;
using Engine.UI;
using game.competition;
using game.core;

namespace Game.Tests.Social.Ranking;

/// <summary>The medal change popup stepping from the old medal to the new one on the game clock, then showing the new medal's values.</summary>
public sealed class RankUpdatePopupTests : IDisposable
{
    private const double kStep = 0.05;

    private readonly HeadlessHost _host = new(fixedStep: kStep);

    public RankUpdatePopupTests()
    {
        // Only medals 3, 4 and 5 get a row. The step-down test relies on medal 2 having none.
        Resources.Override(GameConfig.AssetPath, """
            { "uiRankPoint": [
                { "index": 3, "rankMin": 0, "rankMax": 999, "point": 20, "energy": 3, "rankTitle": "Gold" },
                { "index": 4, "rankMin": 1000, "rankMax": 1999, "point": 25, "energy": 4, "rankTitle": "Platinum" },
                { "index": 5, "rankMin": 2000, "rankMax": 2999, "point": 30, "energy": 5, "rankTitle": "Diamond" } ] }
            """);
        UiFactory.Canvas("Canvas");
    }

    public void Dispose() => _host.Dispose();

    private RankUpdatePopup Open(int newRank, int oldRank)
    {
        var popup = RankUpdatePopup.Show(newRank, oldRank)!;
        _host.Step();
        return popup;
    }

    /// <summary>Runs frames until the seconds since the popup opened have passed.</summary>
    private void RunTo(double seconds, double opened) => _host.Step((int)Math.Round((opened + seconds - Time.NowPrecise) / kStep));

    /// <summary>
    /// True only when both the close button and the point object are active, so a false result does
    /// not tell which of the two is hidden.
    /// </summary>
    private static bool ValuesShown(RankUpdatePopup popup) => popup.closeBtn!.SceneObject.ActiveSelf && popup.pointObj!.ActiveSelf;

    private static int ShownMedal(RankUpdatePopup popup) => popup.medalAnim!.GetComponent<RankUpdateMedalFace>()!.Shown;

    [Fact]
    public void Without_an_earlier_medal_the_new_one_shows_at_once_and_the_values_after_a_second()
    {
        var opened = Time.NowPrecise;
        var popup = Open(4, -1);
        _host.Step();

        // Two frames, about 0.1 s, after opening: the new medal is already up with the promoted
        // mark, while the values still wait for the one-second point.
        Assert.Equal((4, false, true), (ShownMedal(popup), ValuesShown(popup), popup.promotedNode!.ActiveSelf));
        RunTo(1.1, opened);
        Assert.True(ValuesShown(popup));
        Assert.Equal(("Platinum", "25", "4"), (popup.medalNameText!.text, popup.pointText!.text, popup.energyText!.text));
    }

    [Fact]
    public void Equal_medals_show_neither_mark_and_the_values_after_a_second()
    {
        var opened = Time.NowPrecise;
        var popup = Open(3, 3);

        Assert.False(popup.promotedNode!.ActiveSelf || popup.demotedNode!.ActiveSelf);
        // The note was taken before Open ran its frame, so (0.9 - 0.05) / 0.05 gives 17 more
        // frames, not 18.
        RunTo(0.9, opened);
        Assert.False(ValuesShown(popup));
        RunTo(1.15, opened);
        Assert.Equal((true, 3, 0), (ValuesShown(popup), ShownMedal(popup), popup.StepsTaken));
    }

    [Fact]
    public void Medal_3_to_5_steps_at_1_and_3_25_seconds_and_shows_the_values_at_5_5()
    {
        var opened = Time.NowPrecise;
        var popup = Open(5, 3);
        var seen = new List<(double At, int Steps, int Medal, bool Values)>();
        // The moments bracket each change: 0.9 and 1.15 lie around 1 s, 3.15 and 3.4 around 3.25
        // s, 5.4 and 5.65 around 5.5 s.
        foreach (var at in new[] { 0.9, 1.15, 3.15, 3.4, 5.4, 5.65 })
        {
            RunTo(at, opened);
            seen.Add((at, popup.StepsTaken, ShownMedal(popup), ValuesShown(popup)));
        }

        Assert.True(popup.promotedNode!.ActiveSelf);
        // One medal step costs 2.25 s after the opening second: 1 + 2.25 = 3.25 for the second
        // step, and 3.25 + 2.25 = 5.5 for the values.
        Assert.Equal([(0.9, 0, 3, false), (1.15, 1, 4, false), (3.15, 1, 4, false), (3.4, 2, 5, false), (5.4, 2, 5, false), (5.65, 2, 5, true)], seen);
        Assert.Equal("Diamond", popup.medalNameText!.text);
    }

    [Fact]
    public void Stepping_down_shows_the_demoted_mark_and_a_medal_without_a_table_row_hides_its_title_and_values()
    {
        var opened = Time.NowPrecise;
        var popup = Open(2, 3);
        // A single step from 3 to 2 is finished at 1 + 2.25 = 3.25 s, so 3.5 s is past the end of
        // the sequence.
        RunTo(3.5, opened);

        Assert.Equal((true, false), (popup.demotedNode!.ActiveSelf, popup.promotedNode!.ActiveSelf));
        Assert.Equal(2, ShownMedal(popup));
        // The close button still appears without a table row, so the player can leave the popup;
        // only the title and the points stay hidden.
        Assert.Equal((true, false, false), (popup.closeBtn!.SceneObject.ActiveSelf, popup.medalNameText!.SceneObject.ActiveSelf, popup.pointObj!.ActiveSelf));
    }
}

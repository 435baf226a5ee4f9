/*
 * Builds the co-op and player-versus-player reward panels through EndGameRewardLook and checks
 * what they reveal. A test resets the panel, sets its amounts, calls the set-up method and then
 * steps the reveal by hand with ShowText; the last test plays the timed clip instead. Set-up
 * decides the texts and which lines come in which step, so it has to run before the first step.
 * The tests observe the active flags of the scene objects, the label texts and a static flag in
 * GameGlobals.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.liveops.rewards.endgame;

namespace Game.Tests.Rewards.EndGame;

/// <summary>
/// The two end-of-match reward panels as their looks build them: the header and the lines each step of the reveal
/// shows for a result of eCGC, gold, both or neither, the token line, and the challenge layout.
/// </summary>
public sealed class EndGameRewardPanelTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the driver exists when the canvas
    /// is built.
    /// </summary>
    private readonly UiDriver _ui = new();
    private readonly RectTransform _page;

    public EndGameRewardPanelTests()
    {
        _page = UiFactory.Element(UiFactory.Canvas("Reward page"), "Page");
        // Static state outlives a test; xUnit constructs the class for each test case, so each one
        // starts from this value.
        GameGlobals.RewardTextStep = 7;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>What is shown after each of two reveal steps, by name, and the header after the reveal.</summary>
    private static (string First, string Second, string Header) Reveal(SceneObject[] lines, SceneObject?[] headers, Action header, Action step)
    {
        // Reads the active flags anew on each call and joins the names in array order, so the
        // expected strings follow the order of the array and not the order of appearance.
        string Shown() => string.Join(',', lines.Where(static line => line.ActiveSelf).Select(static line => line.Name));
        header();
        step();
        var first = Shown();
        step();
        return (first, Shown(), headers.FirstOrDefault(static each => each!.ActiveSelf)?.Name ?? "none");
    }

    /// <summary>
    /// The bonuses pick the lines, not the rewards, which stay at 18 and 24 throughout. A single
    /// bonus shows its line in the first step and the second step adds nothing; two bonuses take
    /// one step each. With no bonus both lines still appear in turn, but no header does.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2f, "CGC", "CGC,Gold", "Both header")]
    [InlineData(0f, 2f, "Gold", "Gold", "Gold header")]
    [InlineData(1.5f, 0f, "CGC", "CGC", "CGC header")]
    [InlineData(0f, 0f, "CGC", "CGC,Gold", "none")]
    public void The_coop_panel_reveals_its_lines_by_the_currencies_with_a_bonus(float ecgcBonus, float igcBonus, string first, string second, string header)
    {
        var (panel, _) = EndGameRewardLook.Coop(_page, 0, UiLook.Default);
        var text = panel.GetComponent<EndGameRewardTextAnimControl>()!;
        panel.ResetReward();
        (panel.Point_, panel.EcgcBonus, panel.IgcBonus, panel.EcgcReward, panel.IgcReward) = (12, ecgcBonus, igcBonus, 18, 24);

        panel.SetupTextResult();
        var shown = Reveal([text.result1!, text.result2!], [panel.ecgcObj, panel.igcObj, panel.bothTokenObj], panel.OnShowRewardResult, text.ShowText);

        Assert.Equal((first, second, header), shown);
        // A zero eCGC bonus blanks the whole row to "0", although 12 points and a reward of 18
        // were set. The bonus is formatted in the current culture because the decimal separator
        // depends on it.
        Assert.Equal(ecgcBonus != 0 ? ("12", 1.5f.ToString(System.Globalization.CultureInfo.CurrentCulture), "18") : ("0", "0", "0"),
            (panel.cgcResult!.pointText!.text, panel.cgcResult.bonusText!.text, panel.cgcResult.resultText!.text));
    }

    /// <summary>
    /// Here the amounts earned pick the lines, as the bonus is fixed at 1.5. Hero experience comes
    /// with the last currency line: in the second step when both currencies were earned, in the
    /// first when only one was. With nothing earned the lines still appear over two steps, without
    /// a header.
    /// </summary>
    [Theory]
    [InlineData(18, 60, 30, "CGC", "CGC,Gold,Hero experience", "Both header")]
    [InlineData(0, 60, 30, "Gold,Hero experience", "Gold,Hero experience", "Gold header")]
    [InlineData(18, 0, 30, "CGC,Hero experience", "CGC,Hero experience", "CGC header")]
    [InlineData(0, 0, 0, "CGC", "CGC,Gold,Hero experience", "none")]
    public void The_player_versus_player_panel_reveals_its_lines_by_the_currencies_earned(int ecgc, int igc, int heroExp, string first, string second, string header)
    {
        var (panel, _) = EndGameRewardLook.PlayerVersusPlayer(_page, 0, UiLook.Default);
        var text = panel.GetComponent<EndGameRewardTextAnimControl_New>()!;
        panel.ResetReward();
        (panel.Point_, panel.EcgcBonus, panel.EcgcReward, panel.IgcReward, panel.HeroExpReward) = (12, 1.5f, ecgc, igc, heroExp);

        panel.SetupTextResult();
        var shown = Reveal([panel.ecgcRewardObj!, panel.igcRewardObj!, panel.heroRewardObj!], [panel.ecgcObj, panel.igcObj, panel.bothTokenObj],
            panel.OnShowRewardResult, text.ShowText);

        Assert.Equal((first, second, header), shown);
        Assert.Equal(igc > 0 ? "+60" : "0", panel.igcResult!.text);
    }

    /// <summary>
    /// One token is enough to show the line and mark the quests stale; zero does neither. The co-op
    /// panel sets the mark in SetupEventToken, the other panel in SetupTextResult.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Event_tokens_show_their_line_and_mark_the_event_quests_stale_from_one_token(int tokens, bool shown)
    {
        var (coop, _) = EndGameRewardLook.Coop(_page, 0, UiLook.Default);
        var (pvp, _) = EndGameRewardLook.PlayerVersusPlayer(_page, 0, UiLook.Default);
        coop.ResetReward();
        pvp.ResetReward();
        coop.EventTokenReward_ = pvp.EventTokenReward_ = tokens;

        coop.SetupEventToken();
        var coopStale = GameGlobals.EventQuestsStale;
        // Both panels write the same static flag, so it is read and cleared in between; otherwise
        // the second reading could be the first panel's mark.
        GameGlobals.EventQuestsStale = false;
        pvp.SetupTextResult();
        var pvpStale = GameGlobals.EventQuestsStale;
        coop.GetComponent<EndGameRewardTextAnimControl>()!.ShowText();
        pvp.GetComponent<EndGameRewardTextAnimControl_New>()!.ShowText();

        Assert.Equal((shown, shown), (coopStale, pvpStale));
        // The co-op panel has two objects to check, its own token element and the line that the
        // text control switches on.
        Assert.Equal((shown, shown), (coop.eventTokenEarn!.SceneObject.ActiveSelf, coop.GetComponent<EndGameRewardTextAnimControl>()!.tokenRewardObj!.ActiveSelf));
        Assert.Equal(shown, pvp.tokenRewardObj!.ActiveSelf);
        if (shown)
        {
            Assert.Equal(("+1", "+1"), (coop.eventTokenEarn.tokenEarnText!.text, pvp.TokenResult!.text));
        }
    }

    /// <summary>
    /// Laying out an eCGC bonus of 1.5 clears isChallenge, so the ordinary lines show. With no eCGC
    /// bonus the flag survives, even beside a gold bonus of 2, and only the challenge line shows.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(0f, true)]
    public void The_challenge_layout_holds_until_an_ecgc_result_is_laid_out(float ecgcBonus, bool challenge)
    {
        var (panel, _) = EndGameRewardLook.Coop(_page, 0, UiLook.Default);
        var text = panel.GetComponent<EndGameRewardTextAnimControl>()!;
        text.result3 = UiFactory.Element(_page, "Challenge line").SceneObject;
        // The line starts hidden, so finding it active proves that ShowText switched it on.
        text.result3.SetActive(false);
        panel.isChallenge = true;
        (panel.EcgcBonus, panel.IgcBonus) = (ecgcBonus, 2);

        panel.SetupTextResult();
        text.ShowText();

        Assert.Equal(challenge, panel.isChallenge);
        Assert.Equal((challenge, !challenge), (text.result3.ActiveSelf, text.result1!.ActiveSelf || text.result2!.ActiveSelf));
    }

    [Fact]
    public void The_reveal_clip_shows_the_header_then_one_line_step_after_another()
    {
        var (panel, reveal) = EndGameRewardLook.PlayerVersusPlayer(_page, 0, UiLook.Default);
        panel.ResetReward();
        (panel.EcgcReward, panel.IgcReward) = (18, 60);
        panel.SetupTextResult();

        reveal.Play();
        // Read before any frame runs: Play itself must show the header, with no line yet.
        var atStart = (panel.bothTokenObj!.ActiveSelf, panel.ecgcRewardObj!.ActiveSelf);
        // The extra 0.05 s carries the clock just past the first step and, as the checks expect,
        // short of the second.
        _ui.Host.RunSeconds(RewardReveal.kStepSeconds + 0.05);
        var afterOne = (panel.ecgcRewardObj.ActiveSelf, panel.igcRewardObj!.ActiveSelf);
        _ui.Host.RunUntil(() => !reveal.Playing, 300, "the reveal");

        Assert.Equal((true, false), atStart);
        Assert.Equal((true, false), afterOne);
        Assert.True(panel.igcRewardObj.ActiveSelf);
    }
}

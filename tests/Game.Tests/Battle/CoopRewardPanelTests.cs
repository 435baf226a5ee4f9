/*
 * Compares the text of a co-op reward panel with the amounts the mode reports as waves advance.
 * Two panels are built before co-op is entered, and one is destroyed during wave 1, so the live
 * one shows that updates arrive and the other that they stop.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.hud;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.core;
using game.liveops;
using game.liveops.rewards;
using game.network;
using game.units;

namespace Game.Tests.Battle;

/// <summary>The co-op match's earned-CGC panel over a co-op run beside a bot: each wave's CGC, the next wave's, and nothing once destroyed.</summary>
public sealed class CoopRewardPanelTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public CoopRewardPanelTests()
    {
        StandInMobs.Register(GameConfig.Ins!);
        BattlePopups.Register();
        _battle.UseCoopBoards();
        // Has to be set before a test enters co-op. Wave 2 has no entry and earns wave 1's amount
        // again, so wave 3 brings the total to 1 + 1 + 2.5 = 4.5.
        GameConfig.Ins!.coopMode.rewards = [new CoopReward { wave = 1, cgc = 1 }, new CoopReward { wave = 3, cgc = 2.5f }];
        GameConfig.Ins.coopMode.lastReward = null;
    }

    public void Dispose() => _battle.Dispose();

    private CoopMode Mode => _battle.Root.coopMode!;

    /// <summary>
    /// Formats in the current culture, so the expected text has the same decimal separator as the
    /// panel on any machine.
    /// </summary>
    private static string Text(float value) => value.ToString(System.Globalization.CultureInfo.CurrentCulture);

    [Fact]
    public void The_panel_follows_the_runs_cgc_and_the_next_waves_and_a_destroyed_panel_hears_nothing()
    {
        var panel = UICoopRewardLook.Build(UiFactory.Canvas("Co-op HUD"), new(0, 1), new(16, -170));
        var gone = UICoopRewardLook.Build(UiFactory.Canvas("Gone HUD"), new(0, 1), new(16, -170));
        _battle.Root.EnterCoopMode(_battle.Heroes);
        BotMatchRecords.HandOver(_battle.Main, _battle.Other, new GameMatchData(1));
        _battle.Other.InitDeck(_battle.Heroes, []);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.CoopPlay);
        _battle.Host.RunUntil(() => Mode.IsPlaying, 120, "the first round");
        var goneAt = gone.cgcText!.text;
        World.Destroy(gone.SceneObject);
        // Runs a step after the destruction and before any wave advances, so the panel is gone
        // when the amounts change.
        _battle.Host.Step();

        while (Mode.CurrentWave < 3)
        {
            Mode.Waves!.NextWave();
        }

        Assert.Equal((Text(Mode.EarnedCgc), Text(Mode.NextWaveCgc)), (panel.cgcText!.text, panel.addText!.text));
        Assert.Equal((Text(1 + 1 + 2.5f), Text(2.5f)), (panel.cgcText.text, panel.addText.text));
        // The destroyed panel still reads wave 1's amount, 1, while the live one has reached 4.5.
        Assert.Equal((Text(1), goneAt), (gone.cgcText.text, goneAt));
    }
}

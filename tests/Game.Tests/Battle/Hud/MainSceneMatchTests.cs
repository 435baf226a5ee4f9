/*
 * Plays whole matches from the main scene through its own buttons and keys, then checks the way
 * back. Each test registers the scenes, loads the main scene by name and steps the host before it
 * looks for buttons. Matches are cut short by draining hearts or by surrender, and the end view's
 * continue button leads back to a main scene whose battle root must be fresh.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.battle.hud;
using game.boot;
using game.lobby.endgame;
using game.lobby.scenes;
using game.lobby.view;
using kolra.boot.accounts;

namespace Game.Tests.Battle.Hud;

public sealed class MainSceneMatchTests
{
    [Fact]
    public void PvP_on_the_main_scene_starts_an_offline_match_against_a_bot_whose_end_view_shows_its_rewards_page_and_then_returns_to_the_main_scene()
    {
        using var host = new HeadlessHost();
        BootScene.Register();
        host.World.LoadScene(MainScene.Name);
        host.Step(2);

        // Single also fails if the scene holds two buttons of this name.
        World.FindAll<Button>().Single(button => button.Name == "PvP").Click();
        host.RunUntil(() => GameManager.Current?.CurrentMode is { IsPlaying: true }, 600);
        var match = GameManager.Current!;
        Assert.NotNull(World.FindFirst<BattleHud>());

        // Zero hearts is a defeat, so the end view comes up without playing the rounds out.
        match.MainCharacter!.AddHearts(-match.MainCharacter.Hearts);
        host.RunUntil(() => EndGameView.Ins is not null, 600);
        var view = EndGameView.Ins!;
        Assert.Equal("Defeat", view.titleText!.text);
        Assert.False(view.Result!.won);
        host.Step(2);
        // The match's root must outlive the appearance of the end view and goes only when the
        // player leaves it.
        Assert.NotNull(GameManager.Current);

        // The first press turns to the rewards page and the second leaves for the main scene.
        view.continueButton!.Click();
        host.Step(2);
        Assert.True(view.rewardPage!.ActiveSelf);
        view.continueButton.Click();
        host.RunUntil(() => host.World.ActiveScene.Name == MainScene.Name, 600);
        Assert.Null(World.FindFirst<BattleHud>());
        AssertLobbyRoot();

        // A second start shows that the returned scene is usable and that nothing left from the
        // first match blocks a new one.
        host.Step(2);
        World.FindAll<Button>().Single(button => button.Name == "PvP").Click();
        host.RunUntil(() => GameManager.Current?.CurrentMode is { IsPlaying: true }, 600);
        Assert.Equal(BotMatchScene.Name, host.World.ActiveScene.Name);
    }

    /// <summary>The main scene's battle root after a match: a new one without modes, the one the broker reaches, at the stand.</summary>
    private static void AssertLobbyRoot()
    {
        var root = GameManager.Current!;
        Assert.Equal((LobbyRoot.kName, PhaseId.Stand), (root.Name, root.PhaseManager.CurrentPhaseId));
        Assert.Null(root.pvpMode);
        // The broker must point to the new root. A reference kept from the finished match would
        // send later calls to a dead object.
        Assert.Same(root, GameBroker.GameManager);
    }

    [Fact]
    public void Co_op_on_the_main_scene_plays_offline_beside_a_bot_and_its_end_view_returns_to_the_main_scene()
    {
        using var host = new HeadlessHost();
        BootScene.Register();
        host.World.LoadScene(MainScene.Name);
        host.Step(2);

        World.FindAll<Button>().Single(button => button.Name == "Co-op").Click();
        host.RunUntil(() => GameManager.Current is { IsCoopMode: true, CurrentMode.IsPlaying: true }, 1200);
        Assert.Equal(BotMatchScene.Name, host.World.ActiveScene.Name);

        // Surrender ends the co-op run at once, while the bot partner is still in play.
        GameManager.Current!.Surrender();
        host.RunUntil(() => EndCoopView.Ins is not null, 900);
        host.Step(2);
        // As in PvP, it takes two presses with steps in between to leave the end view.
        EndCoopView.Ins!.continueButton!.Click();
        host.Step(2);
        EndCoopView.Ins!.continueButton!.Click();
        host.RunUntil(() => host.World.ActiveScene.Name == MainScene.Name, 600);
        AssertLobbyRoot();
    }

    [Fact]
    public void Space_starts_the_match_only_while_no_popup_is_open_so_typing_in_a_popup_field_stays_there()
    {
        using var host = new HeadlessHost();
        BootScene.Register();
        host.World.LoadScene(MainScene.Name);
        host.Step(2);
        var popup = ChangePasswordPopup.Show();
        // Gives the popup time to open before the key is pressed.
        host.Step(30);

        PressSpace(host);
        host.Step(5);
        Assert.Equal(MainScene.Name, host.World.ActiveScene.Name);
        popup.Hide();
        // Hiding is not instant, and Space stays blocked while any popup still counts as visible.
        host.RunUntil(() => UiSystem.Require().Popups.Visible.Count == 0, 120);
        PressSpace(host);

        host.RunUntil(() => host.World.ActiveScene.Name == BotMatchScene.Name, 60);
    }

    private static void PressSpace(HeadlessHost host)
    {
        // The key must be down during a step to be noticed, and is released afterwards so the next
        // press counts as a new one.
        host.World.Input.SetKey(Key.Space, true);
        host.Step();
        host.World.Input.SetKey(Key.Space, false);
    }
}

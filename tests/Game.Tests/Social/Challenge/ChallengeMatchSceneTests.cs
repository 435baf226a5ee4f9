/*
 * Takes two hosts from their lobby roots through a 50 IGC challenge into the match scene, then
 * checks the backend balances and the scene on each side. The lobby roots stand before the room is
 * created, and both players share the room before either presses ready.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.modes.pvp;
using game.lobby.scenes;
using game.units;

namespace Game.Tests.Social.Challenge;

/// <summary>A challenge accepted on the main scene's lobby root, as in the desktop program, plays in the match scene.</summary>
[ServicesHost]
public sealed class ChallengeMatchSceneTests : ChallengePlayers
{
    [Fact]
    public void Both_accepting_on_lobby_roots_take_each_stake_once_and_play_in_the_match_scene_without_the_versus_view()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        a.StandOnLobbyRoot();
        b.StandOnLobbyRoot();
        Created(a, 50);
        Joined(b, a, 50);

        Ready(a);
        Ready(b);

        foreach (var player in new[] { a, b })
        {
            Until(() => In(player, PhaseId.ChallengePlay) && player.Host.World.ActiveScene.Name == BotMatchScene.Name, "playing in the match scene");
            // A view that was never made counts as gone, just like a hidden one. Each poll enters
            // the player's host first, since the view lookup names no player.
            Until(() => { player.Host.Enter(); return UiSystem.Require().Views.Find(FindOpponentView.kViewName) is not { Visibility: not ViewVisibility.Hidden }; }, "the versus view gone");
            Assert.Equal((kStart - 50, kStart), (Account(player).Igc, Account(player).Cgc));
            player.Host.Enter();
            Assert.NotNull(GameManager.Current!.Room);
        }
        Until(() => { a.Host.Enter(); return World.FindAll<MobController>().Count > 0; }, "the first wave's mobs on ann's road");
    }
}

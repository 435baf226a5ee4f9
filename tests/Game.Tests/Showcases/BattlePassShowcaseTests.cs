/*
 * Plays two battle pass showcases from the lobby and checks the player's claims and the one
 * visible popup at the end.
 */
using Engine;
using game.liveops.battle_pass;
using kolra.meta.progress;
using kolra.ui.meta.arena;
using Showcases.Meta;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class BattlePassShowcaseTests
{
    [Fact]
    public void The_battle_pass_opens_from_the_lobby_button_at_the_players_level()
    {
        LobbyShowcaseRun.ToEnd(new BattlePassShowcase(), static () =>
        {
            Assert.Equal((4, 40), (UserArena.Ins.Level, UserArena.Ins.EXP));
            // The claims are compared in order and in full, so an extra or missing level fails the
            // test.
            Assert.Equal([2, 3], UserArena.Ins.claims);
            var popup = Assert.Single(World.FindAll<BattlePassPopup>(), static popup => popup.Popup.IsVisible);
            Assert.Equal("4", popup.passButton!.levelText!.text);
        });
    }

    [Fact]
    public void The_battle_pass_s_track_of_cells_claims_a_level_s_free_reward_by_its_button()
    {
        LobbyShowcaseRun.ToEnd(new BattlePassScrollerShowcase(), static () =>
        {
            Assert.Equal([3], UserArena.Ins.claims);
            // Contains allows other premium claims beside this level, while the claims above must
            // be exactly level 3.
            Assert.Contains(BattlePassScrollerShowcase.kClaimedLevel, UserArena.Ins.premiumClaims);
            var popup = Assert.Single(World.FindAll<BattlePassPopup>(), static popup => popup.Popup.IsVisible);
            Assert.NotNull(popup.SceneObject.GetComponentInChildren<UIBattlePassScroller>());
        });
    }
}

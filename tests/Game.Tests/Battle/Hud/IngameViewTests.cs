/*
 * Follows the in-match screen through one offline bot match: hidden after the build, visible once
 * a round runs, hidden again after the end. The same points check that reward collecting is
 * blocked during play and allowed again afterwards.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.hud;
using game.battle.modes.pvp;
using game.battle.standins;
using kolra.meta.rewards;

namespace Game.Tests.Battle.Hud;

/// <summary>The in-match screen shown and hidden with an offline match against a bot.</summary>
public sealed class IngameViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_screen_shows_when_the_play_phase_starts_and_hides_at_the_end_phase()
    {
        var match = BotMatch.Build();
        var view = match.Hud.view!;
        _host.Step();
        Assert.Equal((ViewVisibility.Hidden, false), (view.Visibility, view.SceneObject.ActiveSelf));

        match.Start(_host.Wait(() => StandInHeroes.RegisterDeckAsync()));
        _host.RunUntil(() => match.Root.CurrentMode is { RoundRunning: true }, 300);
        Assert.True(view.IsVisible);
        Assert.Equal(PhaseId.PVPPlay, IngameView.phase);
        Assert.True(view.pvpUINode!.ActiveInHierarchy);
        Assert.True(view.topBar!.ActiveInHierarchy);
        Assert.False(CollectingManager.Ins.AllowCollect);

        // Adding the negative of the current hearts brings them to zero, which loses the match
        // without waiting for mobs.
        match.Main.AddHearts(-match.Main.Hearts);
        _host.RunUntil(() => match.Ended, 300);
        // Leaves time for the hide to finish, since the object must be inactive as well as hidden.
        _host.RunSeconds(1);
        Assert.Equal((ViewVisibility.Hidden, false), (view.Visibility, view.SceneObject.ActiveSelf));
        Assert.True(CollectingManager.Ins.AllowCollect);
    }
}

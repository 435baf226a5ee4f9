/*
 * Checks when the frame-time readout and the damage meter appear. A test selects a profile, adds
 * the readout and builds a battle HUD, then steps the host so both can update. The readout is seen
 * through the items of the world's overlay, the meter through its active flag, and one shared
 * switch must move both together.
 */
using Engine;
using Engine.UI;
using game.battle.hud;
using game.lobby.cheats;
using kolra;
using kolra.boot;
using kolra.ui.overlays;

namespace Game.Tests.Lobby.Cheats;

/// <summary>
/// The developer overlays, the frame-time readout and the in-match damage meter, in each shipped profile: off in the
/// player's profiles, on in the developer ones, and switched by the lobby's developer panel where cheats are allowed.
/// </summary>
public sealed class DeveloperOverlaysTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public DeveloperOverlaysTests() => _host.Enter();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Local", false)]
    [InlineData("Device", false)]
    [InlineData("Live", false)]
    [InlineData("Dev", true)]
    [InlineData("LocalNetwork", true)]
    public void The_frame_time_and_the_damage_meter_show_only_in_the_developer_profiles(string profile, bool shown)
    {
        BootLoader.SelectProfile(profile);
        // Confirms that the named profile was really selected; otherwise a false expectation could
        // pass under some other profile.
        Assert.Equal(profile, GlobalConfig.SelectedProfile?.name);
        new SceneObject("FPS").AddComponent<FPSDisplay>();
        var hud = BattleHudBuilder.Build(3);
        // Shown instantly, so no opening animation can affect what is visible after three steps.
        hud.view!.Show(instant: true);

        _host.Step(3);

        Assert.Equal(shown, World.Current!.Overlay.Items.Count > 0);
        Assert.Equal(shown, hud.damageMeter!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_developer_panel_switches_them_on_and_off_again_in_the_players_profile()
    {
        // This profile starts with the overlays off but allows cheats, so the panel can still be
        // opened.
        BootLoader.SelectProfile("Local");
        new SceneObject("FPS").AddComponent<FPSDisplay>();
        var hud = BattleHudBuilder.Build(3);
        hud.view!.Show(instant: true);
        OpenCheatView.Open();
        _host.Step(30);
        // Inactive children are searched too, so a hidden switch is reported by the next check
        // instead of as a missing one.
        var toggle = CheatViewBuilder.Ensure().SceneObject.GetComponentsInChildren<CheatOverlaysButton>(includeInactive: true).Single();
        Assert.True(toggle.IsActiveAndEnabled);
        // The label names the present state, not what a press would do: off before the first
        // click, on after it.
        Assert.Equal(CheatOverlaysButton.kOffText, toggle.label!.text);

        toggle.GetComponent<Button>()!.Click();
        _host.Step(2);
        Assert.True(hud.damageMeter!.SceneObject.ActiveSelf);
        Assert.NotEmpty(World.Current!.Overlay.Items);
        Assert.Equal(CheatOverlaysButton.kOnText, toggle.label.text);

        toggle.GetComponent<Button>()!.Click();
        _host.Step(2);
        Assert.False(hud.damageMeter.SceneObject.ActiveSelf);
        Assert.Empty(World.Current!.Overlay.Items);
    }

    [Fact]
    public void Without_cheats_the_switch_changes_nothing()
    {
        BootLoader.SelectProfile("Live");

        // Called without the panel, so the refusal must come from the switch itself and not from a
        // hidden button.
        DeveloperOverlays.Toggle();

        Assert.False(DeveloperOverlays.Shown);
    }
}

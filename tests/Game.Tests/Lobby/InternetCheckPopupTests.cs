/*
 * Tests the no-internet popup by steering the connection watcher's verdict with a local probe
 * route. Ping sets the verdict, the tests then show, dismiss or retry the popup, and the UI driver
 * advances frames on the backend's own host so that both share one clock. The popup is a single
 * instance reached through InternetCheckPopup.ins, which must be null again once it has gone, and
 * the mixer volumes show whether its sound fade was undone.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.boot;
using game.lobby.loading;
using game.lobby.popups;
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra;
using kolra.services;
using kolra.ui.sound;
using kolra.userdata;
using LocalServices.Backend;

namespace Game.Tests.Lobby;

/// <summary>The no-internet popup against the connection watcher's verdicts from the backend stand-in on loopback.</summary>
[ServicesHost]
public sealed class InternetCheckPopupTests : IDisposable
{
    private const string kProbeRoute = "server/probe";

    private readonly LocalBackend _backend = new();
    private readonly UiDriver _ui;

    public InternetCheckPopupTests()
    {
        _ui = new UiDriver(_backend.Host);
        // The watcher's address is pointed at the loopback backend, so the verdict depends on the
        // armed faults and not on the machine's network. This must happen before the first Ping.
        GlobalConfig.Ins!.connectionCheckURL = _backend.Services.BackendUrl.AbsoluteUri + UpdateServerNames.kProbePath;
    }

    public void Dispose() => _backend.Dispose();

    private HeadlessHost Host => _backend.Host;

    /// <summary>
    /// Counts only popups whose component also reports itself visible; popups of other kinds fail
    /// the null-safe pattern.
    /// </summary>
    private int Shown => _ui.Ui.Popups.Visible.Count(popup => popup.GetComponent<InternetCheckPopup>() is { Popup.IsVisible: true });

    /// <summary>Pings with the probe answering 503 (offline) or normally; the watcher's verdict follows.</summary>
    private bool Ping(bool answered)
    {
        if (!answered)
        {
            // The fault covers one request, so a later Ping(answered: true) gets a normal answer
            // without disarming anything.
            _backend.Services.Backend.Faults.Arm(kProbeRoute, BackendFault.Status(503));
        }
        return Host.Wait(InternetConnectionWatcher.CheckInternet);
    }

    [Fact]
    public void Repeated_losses_show_one_popup_and_a_dismiss_with_none_up_does_nothing()
    {
        InternetCheckPopup.Dismiss();
        // The handler is in the scene before the loss, and the direct Show below is one request
        // more; the count must stay at 1.
        new SceneObject("Handler").AddComponent<InternetHandler>();

        Ping(answered: false);
        InternetCheckPopup.Show();
        _ui.Seconds(0.5f);
        Assert.Equal(1, Shown);

        Ping(answered: true);
        _ui.Seconds(0.5f);
        Assert.Equal(0, Shown);
        Assert.Null(InternetCheckPopup.ins);
    }

    [Fact]
    public void The_popup_closes_itself_in_the_first_online_frame_and_the_next_loss_shows_it_again()
    {
        Ping(answered: false);
        InternetCheckPopup.Show();
        var first = InternetCheckPopup.ins!;
        _ui.Seconds(0.5f);
        // Thirty frames offline show that the popup does not close by time alone.
        _ui.Frames(30);
        Assert.True(first.Popup.IsVisible);

        Ping(answered: true);
        // One frame is enough for the popup to notice the verdict and start hiding; no Dismiss is
        // called.
        _ui.Frame();
        Assert.Equal(ViewVisibility.Hiding, first.Popup.Visibility);

        Ping(answered: false);
        // The first popup began hiding only a frame ago, so this Show must create a new instance
        // and not revive the old one.
        InternetCheckPopup.Show();
        _ui.Seconds(0.5f);
        Assert.NotSame(first, InternetCheckPopup.ins);
        Assert.Equal(1, Shown);
    }

    /// <summary>
    /// Both outcomes share the busy phase and differ afterwards. Still offline, the button is
    /// usable again and its cover gone; online, both stay as they are because the popup hides in
    /// the next frame.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Try_again_greys_the_button_until_the_check_ends_and_gives_it_back_only_when_still_offline(bool online)
    {
        Ping(answered: false);
        InternetCheckPopup.Show();
        var popup = InternetCheckPopup.ins!;
        _ui.Seconds(0.5f);
        // Taken before the retry, so that the wait below ends on the retry's own request and not
        // on the probe Ping has already made.
        var calls = _backend.Calls(kProbeRoute);
        // The answer is held back long enough for the look at the busy button to come before it even on a loaded machine.
        _backend.Services.Backend.Faults.Arm(kProbeRoute, new BackendFault(online ? null : BackendAnswer.Bare(503), TimeSpan.FromSeconds(2)));

        Host.Enter();
        var check = popup.DoTryAgain();
        Host.WaitFor(() => _backend.Calls(kProbeRoute) > calls, "the check reaching the backend");
        Assert.False(check.IsCompleted);
        Assert.False(popup.tryButton!.interactable);
        Assert.True(popup.tryBusyLook!.Enabled && popup.tryBusyLook.cover!.ActiveSelf);
        Host.Wait(check);

        Assert.Equal(!online, popup.tryButton.interactable);
        Assert.Equal(online, popup.tryBusyLook.cover!.ActiveSelf);
        _ui.Frame();
        Assert.Equal(!online, popup.Popup.IsVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_popup_fades_out_the_in_match_sound_and_the_music_only_when_it_is_on_and_back_in_when_it_hides(bool musicOn)
    {
        UserData.MusicOn = musicOn;
        // With music off its volume is expected to stay at 0 dB throughout, so the fade must leave
        // that channel alone. The sound effects channel stays at 0 in both cases.
        var music = musicOn ? AudioMixer.SilentDb : 0;
        Ping(answered: false);

        InternetCheckPopup.Show();
        _ui.Seconds(0.6f);
        Assert.Equal((AudioMixer.SilentDb, music, 0f), Volumes());

        InternetCheckPopup.Dismiss();
        _ui.Seconds(0.8f);
        Assert.Equal((0f, 0f, 0f), Volumes());
    }

    [Fact]
    public void A_popup_that_goes_with_its_scene_gives_the_sound_back()
    {
        Ping(answered: false);
        InternetCheckPopup.Show();
        _ui.Seconds(0.6f);
        Assert.Equal(AudioMixer.SilentDb, Volumes().InGame);

        // Destroying the object skips Dismiss, so the volumes and the static instance must be
        // restored by the popup's own teardown.
        World.Destroy(InternetCheckPopup.ins!.SceneObject);
        _ui.Seconds(0.8f);

        Assert.Equal((0f, 0f, 0f), Volumes());
        Assert.Null(InternetCheckPopup.ins);
    }

    private static (float InGame, float Music, float Sfx) Volumes() =>
        (Soundy.GetVolume(Soundy.IngameSfxParam), Soundy.GetVolume(Soundy.MusicParam), Soundy.GetVolume(Soundy.SfxParam));
}

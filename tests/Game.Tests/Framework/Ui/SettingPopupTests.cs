/*
 * Drives the settings dialog as a player would, from the main scene through its button, and checks
 * the saved switches together with the mixer volumes. A TestDevice outlives the hosts made from
 * it, so what one session saves can be read by the next. The restart test uses that: it closes the
 * first session, opens a second host on the same device and runs the post-login step.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.boot;
using game.lobby.popups;
using game.lobby.scenes;
using kolra.boot;
using kolra.ui.helpers;
using kolra.ui.sound;
using kolra.userdata;

namespace Game.Tests.Framework.Ui;

/// <summary>The settings dialog reached from the main scene, its sound switches, and what a restart makes of them.</summary>
public sealed class SettingPopupTests : IDisposable
{
    private readonly TestDevice _device = new();

    public void Dispose() => _device.Dispose();

    private static SettingPopup OpenFromMainScene(UiDriver ui)
    {
        BootScene.Register();
        ui.Host.World.LoadScene(MainScene.Name);
        // Two frames let the scene come up before its button is searched for, and the half second
        // after the click lets the dialog open.
        ui.Frames(2);
        World.FindAll<Button>().Single(static button => button.Name == "Settings").Click();
        ui.Seconds(0.5f);
        // Single makes the helper throw when the settings dialog is not visible or is there twice,
        // so a test cannot go on with a wrong popup.
        return ui.Ui.Popups.Visible.Select(static popup => popup.GetComponent<SettingPopup>()).Single(static popup => popup is not null)!;
    }

    [Fact]
    public void Music_switched_off_in_the_settings_fades_the_music_channel_out_over_half_a_second_is_saved_and_a_restart_mutes_it_at_once()
    {
        using (var ui = new UiDriver(_device.NewHost()))
        {
            var settings = OpenFromMainScene(ui);
            // All three switches are on for a fresh device, so the one click below means off.
            Assert.Equal((true, true, true), (UserData.MusicOn, UserData.SfxOn, UserData.HapticOn));
            Assert.Equal(Localization.Get(SettingPopup.TXT_ON), settings.musicToggle!.GetComponentInChildren<TextLabel>()!.text);

            settings.musicToggle.Button.Click();
            ui.Seconds(0.25f);
            // Halfway through the half-second fade the volume is near -40; the margin of 2 dB
            // allows for the frame on which it is sampled.
            Assert.InRange(Soundy.GetVolume(Soundy.MusicParam), -42, -38);
            // Brings the total to 0.55 s, just past the end of the fade.
            ui.Seconds(0.3f);

            Assert.Equal(Soundy.kMutedDb, Soundy.GetVolume(Soundy.MusicParam));
            Assert.Equal(0, Soundy.GetVolume(Soundy.SfxParam));
            Assert.False(UserData.MusicOn);
            Assert.Equal(Localization.Get(SettingPopup.TXT_OFF), settings.musicToggle.GetComponentInChildren<TextLabel>()!.text);
            // The first session ends, and its driver is disposed with the block, before the second
            // host starts on the same device.
            ui.Host.World.Quit();
        }

        using var restarted = _device.NewHost();
        // The saved switch alone does not touch the mixer: the channel is at 0 until the
        // post-login step applies it. No frame runs between that step and the checks, so the mute
        // cannot be a fade.
        Assert.Equal(0, Soundy.GetVolume(Soundy.MusicParam));
        new SceneObject("Post login").AddComponent<UpdatePostLogin>().OnStep();

        Assert.False(UserData.MusicOn);
        Assert.Equal(Soundy.kMutedDb, Soundy.GetVolume(Soundy.MusicParam));
        Assert.Equal(0, Soundy.GetVolume(Soundy.SfxParam));
    }

    [Fact]
    public void The_sound_and_haptics_switches_flip_their_own_settings_and_the_dialog_shows_the_version()
    {
        using var ui = new UiDriver(_device.NewHost());
        var settings = OpenFromMainScene(ui);

        settings.soundToggle!.Button.Click();
        settings.hapticToggle!.Button.Click();
        // Waits longer than the half-second fade, so the sound channel has reached its muted value
        // while music stays at 0.
        ui.Seconds(0.6f);

        Assert.Equal((true, false, false), (UserData.MusicOn, UserData.SfxOn, UserData.HapticOn));
        Assert.Equal((0f, Soundy.kMutedDb), (Soundy.GetVolume(Soundy.MusicParam), Soundy.GetVolume(Soundy.SfxParam)));
        Assert.StartsWith(UIVersionText.kPrefix, settings.versionText!.versionTxt!.text);
    }
}

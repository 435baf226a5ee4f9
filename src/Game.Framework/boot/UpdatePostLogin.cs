using kolra.iap;
using kolra.ui.sound;
using kolra.userdata;

namespace kolra.boot;

/// <summary>
/// The framework's post-login step: silences at once each sound channel whose switch the player turned off, and
/// starts the in-app purchase layer.
/// </summary>
public sealed class UpdatePostLogin : BootStep
{
    private const string kDisplayName = "Post-login update";

    public override void OnStep()
    {
        if (!UserData.MusicOn)
        {
            Soundy.ToMute(Soundy.MusicParam, 0);
        }
        if (!UserData.SfxOn)
        {
            Soundy.ToMute(Soundy.SfxParam, 0);
        }
        IAPManager.Ins.Init();
        Complete();
    }

    public override string ToString() => kDisplayName;
}

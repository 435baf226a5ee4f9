using kolra.userdata;

namespace kolra.ui.sound;

/// <summary>The sound-effect switch of the player's profile, fading the sound-effect channel.</summary>
public sealed class UISoundToggle : UIChannelToggle
{
    public override bool Value
    {
        get => UserData.SfxOn;
        set => UserData.SfxOn = value;
    }

    protected override string Param => Soundy.SfxParam;
}

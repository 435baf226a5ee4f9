using kolra.userdata;

namespace kolra.ui.sound;

/// <summary>The music switch of the player's profile, fading the music channel.</summary>
public sealed class UIMusicToggle : UIChannelToggle
{
    public override bool Value
    {
        get => UserData.MusicOn;
        set => UserData.MusicOn = value;
    }

    protected override string Param => Soundy.MusicParam;
}

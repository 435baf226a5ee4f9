using kolra.ui.switchers;
using kolra.userdata;

namespace kolra.ui.sound;

/// <summary>The haptics switch of the player's profile; flipping it changes nothing else.</summary>
public sealed class UIHapticToggle : UIBaseToggle
{
    public override bool Value
    {
        get => UserData.HapticOn;
        set => UserData.HapticOn = value;
    }

    public override void OnStateChanged(bool value)
    {
    }
}

using kolra.boot;

namespace kolra.ui.sound;

/// <summary>The boot step of the sounds: the engine reads the sound databases when a sound first plays, so it completes at once.</summary>
public sealed class LoadSounds : BootStep
{
    private const string kDisplayName = "Load sounds";

    public override void OnStep() => Complete();

    public override string ToString() => kDisplayName;
}

namespace kolra.ui.tutorial;

/// <summary>
/// The tutorial overlay's developer skip: hidden when created, shown by the <see cref="TutorialManager"/> while a
/// tutorial plays in a profile that allows cheats and shows developer overlays, even one the player may not skip; a
/// press ends the tutorial where the profile allows cheats.
/// </summary>
public sealed class CheatSkipButton : CheatButton
{
    public const string kText = "Skip (developer)";

    public void Press()
    {
        if (GlobalConfig.CheatEnabled)
        {
            TutorialManager.Current?.EndTutorial();
        }
    }
}

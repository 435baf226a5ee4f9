using Engine.UI;
using kolra;
using kolra.ui.tutorial;

namespace game.lobby.cheats;

/// <summary>
/// The cheat panel's tutorial replay: while shown, its dropdown lists the names of the asset's tutorials in asset
/// order, and its replay button takes the selected one off the player's finished list, so that its trigger starts it
/// again.
/// </summary>
public sealed class CheatTutorial : CheatButton
{
    public Dropdown? dropdown;
    public Button? replayButton;

    protected override void OnEnable()
    {
        if (dropdown is not null)
        {
            dropdown.options.Clear();
            dropdown.options.AddRange(Tutorials.Select(tutorial => tutorial.name));
            dropdown.RefreshCaption();
        }
        if (replayButton is not null)
        {
            replayButton.Clicked += Replay;
        }
    }

    protected override void OnDisable()
    {
        if (replayButton is not null)
        {
            replayButton.Clicked -= Replay;
        }
    }

    /// <summary>Resets the selected tutorial; a selection outside the list does nothing.</summary>
    public void Replay()
    {
        var selected = dropdown?.value ?? -1;
        if (selected >= 0 && selected < Tutorials.Count)
        {
            UserTutorial.Ins.ResetTutorial(Tutorials[selected].id);
        }
    }

    private static List<TutorialDetail> Tutorials => TutorialAsset.Ins?.tutorials ?? [];
}

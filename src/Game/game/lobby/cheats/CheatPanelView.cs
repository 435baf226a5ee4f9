using Engine;
using Engine.UI;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// A developer panel: each show reveals its cheat buttons, which hide themselves when created, while the profile allows
/// cheats, leaving hidden those not available in the profile.
/// </summary>
public abstract class CheatPanelView : UiView
{
    public List<Component> cheatButtons = [];

    protected override void OnShowStarted()
    {
        foreach (var button in cheatButtons)
        {
            button.SceneObject.SetActive(GlobalConfig.CheatEnabled && button is not CheatButton { Available: false });
        }
    }
}

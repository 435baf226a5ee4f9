using Engine;
using kolra.userdata.stats;

namespace Showcases.Cheats;

/// <summary>
/// The lobby's developer panel reached as a developer does, as a new guest in the default profile: the settings opened
/// by the lobby's button, a press on the version line that turns the cheat mode on, its message's OK, then the
/// lobby's developer button; on the panel, the rank point gift (granted by the backend's development call), which
/// opens the trophy road on the reward it reaches, and a PvP win, each seen on the player's statistics.
/// </summary>
public sealed class CheatPanelShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 900;
    private const int kLookFrames = 60;

    private int _winsBefore;

    public override string Name => "dev/cheat-panel";

    public override string Description => "The lobby's developer panel opened from the settings' version line: rank points granted by the backend and a PvP win added.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        OpenDeveloperPanel(kWaitFrames);
        Step("note the PvP wins", () => _winsBefore = UserStatIds.PvpWins.AsInt);
        TakeRankPointGift(kWaitFrames);
        WaitFrames("look at the trophy road", kLookFrames);
        CloseTopPopup("close the trophy road");
        WaitUntil("the trophy road closes", () => TopPopup() is null, kWaitFrames);
        TapNamed("press the PvP win", "+1 PvP win");
        Assert("the PvP win is counted", () => UserStatIds.PvpWins.AsInt == _winsBefore + 1);
        WaitFrames("look at the panel", kLookFrames);
    }
}

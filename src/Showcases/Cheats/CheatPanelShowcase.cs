using Engine;
using Engine.UI;
using game.shop.currencies;
using kolra;
using kolra.meta.quests;
using kolra.userdata;
using kolra.userdata.stats;

namespace Showcases.Cheats;

/// <summary>
/// The lobby's developer panel reached as a developer does, as a new guest in the default profile: the settings opened
/// by the lobby's button, a press on the version line that turns the cheat mode on, its message's OK, then the
/// lobby's developer button; on the panel, the rank point gift (granted by the backend's development call), which
/// opens the trophy road on the reward it reaches, and a PvP win, each seen on the player's statistics; then soul stones
/// and campaign stamina, each chosen in the currency list and granted by the backend, and the "Match played" action chosen in the action list and
/// reported with its value and an argument.
/// </summary>
public sealed class CheatPanelShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 900;
    private const int kLookFrames = 60;

    private const int kSoulStones = 250;
    private const int kStamina = 5;

    private int _winsBefore;
    private double _stonesBefore;
    private double _staminaBefore;
    private ActionData? _reported;

    public override string Name => "dev/cheat-panel";

    public override string Description => "The lobby's developer panel opened from the settings' version line: rank points, a PvP win, soul stones and stamina, and a chosen action.";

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
        Step("note the soul stones", () => _stonesBefore = SoulStone.Value);
        GrantCurrency("Soulstone", kSoulStones);
        WaitUntil("the backend's soul stones arrive", () => SoulStone.Value == _stonesBefore + kSoulStones, kWaitFrames);
        Step("note the stamina", () => _staminaBefore = Stamina.Value);
        GrantCurrency("Stamina", kStamina);
        WaitUntil("the backend's stamina arrives", () => Stamina.Value > _staminaBefore, kWaitFrames);
        Step("listen for the reported action", () => CoreHandler.OnGameActionEvent += action => _reported ??= action);
        TapNamed("open the action list", "Actions");
        TapText("choose the match played", static () => "Match played");
        Step("type the value and the first argument", () => (Field("Action value")!.text, Field("Action argument 1")!.text) = ("3", "7"));
        TapNamed("press the action's report", "Report the action");
        Assert("the chosen action is reported with its argument", () =>
            _reported == new ActionData(GameActionIds.kMatchPlayed, 7, -1, -1));
        WaitFrames("look at the panel", kLookFrames);
    }

    private static InputField? Field(string name) => ScreenWidgets.FindNamed(name)?.GetComponent<InputField>();
}

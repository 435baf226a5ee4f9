using Engine;
using game.liveops.battle_pass;
using kolra.meta.progress;
using kolra.ui.meta.arena;

namespace Showcases.Meta;

/// <summary>
/// The battle pass from the lobby: a new guest enters the lobby, whose login has started the arena season; tokens
/// carry the pass to level 4 with premium bought and the first level's free reward is claimed; the lobby's battle
/// pass button shows level 4 with its claim badge, and a press on it opens the battle pass, whose track shows locked,
/// claimable and claimed lanes under the level and the season countdown.
/// </summary>
public sealed class BattlePassShowcase : FromLobbyShowcase
{
    private const int kOpenFrames = 900;

    public override string Name => "meta/battle-pass";

    public override string Description => "The battle pass from the lobby's button at level 4 with premium: claimed, claimable and locked rewards on its track.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("earn tokens with premium bought and claim the first free reward", BattlePassSample.EarnTokens);
        Assert("the lobby's button shows level 4 with its badge", () => World.FindAll<UIBattlePassButton>()
            .Any(static button => button.SceneObject.ActiveInHierarchy && button.levelText!.text == "4" && button.highlightNode!.ActiveSelf));
        TapNamed("press the lobby's battle pass button", BattlePassPopup.kButtonName);
        WaitUntil("the battle pass shows its levels", () => Shown() is { track: { } track } && BattlePassScreen.ShownLanes(track).Count > 4, kOpenFrames);
        Assert("level 1 is claimed on the free lane, levels 2 and 3 wait on both lanes and level 4 is locked", () => BattlePassSample.ShowsLanes(Shown()!.track!));
        Assert("the pass shows level 4 with its badge and the season counts down", () => BattlePassSample.ShowsLevelFour(Shown()!.passButton!, Shown()!.season!));
        Assert("the season is under way", () => UserArena.Ins.season > 0);
        WaitFrames("look at the battle pass", 60);
    }

    private static BattlePassPopup? Shown() =>
        World.FindAll<BattlePassPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible);
}

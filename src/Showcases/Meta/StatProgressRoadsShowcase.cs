using Engine;
using Engine.UI;
using game.lobby.popups;
using kolra.meta.progress.roads;
using kolra.userdata.stats;

namespace Showcases.Meta;

/// <summary>
/// The trophy road from the lobby at 250 trophies: a new guest turns the developer panel on, types 250 into its rank
/// point field and sets them; the backend's points open the trophy road, whose road of cells fills to 250 under the
/// cursor with the last step reached (200) offering its free reward, its premium lane and the steps beyond locked; a
/// press on the 200 step's claim claims it.
/// </summary>
public sealed class StatProgressRoadsShowcase : FromLobbyShowcase
{
    public const int kTrophies = 250;
    public const int kClaimedStep = 200;

    private const int kWaitFrames = 900;
    private const int kLookFrames = 60;

    public override string Name => "progress/roads";

    public override string Description => "The trophy road at 250 trophies set on the developer panel: its road of cells, and the last reached step's reward claimed.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        OpenDeveloperPanel(kWaitFrames);
        Tap("press the rank point field", static () => RankPointField());
        Step($"type {kTrophies}", static () => RankPointField()!.text = $"{kTrophies}");
        TapNamed("press the rank point setting", "Set rank points");
        WaitUntil("the backend's rank points arrive", static () => UserStatIds.RankScore.AsInt == kTrophies, kWaitFrames);
        WaitUntil("the trophy road opens on the reward the rank points reach", static () => Visible<TrophyRoadPopup>() is not null, kWaitFrames);
        WaitUntil("the road's cursor shows 250", static () => Road() is { currentValueText.text: "250" }, kWaitFrames);
        Assert("the bar is filled part way", static () => Road() is { fillBar.fillAmount: > 0 and < 1 });
        Assert("the last step reached, 200, offers its free reward", static () => Shown(kClaimedStep) is { reward.claimNode.ActiveSelf: true });
        Assert("its premium lane is locked", static () => Shown(kClaimedStep) is { premiumReward.lockedNode.ActiveSelf: true });
        Assert("the step beyond is locked", static () => Shown(300) is { reward.lockedNode.ActiveSelf: true });
        WaitFrames("look at the trophy road", kLookFrames);
        Tap("claim the 200 step's free reward", static () => Shown(kClaimedStep)?.reward?.claimButton);
        WaitUntil("the 200 step shows its free reward claimed", static () => Shown(kClaimedStep) is { reward.claimedNode.ActiveSelf: true }, kWaitFrames);
    }

    /// <summary>The trophy road's road of cells on screen.</summary>
    public static UIUserProgressorScroller? Road() => Visible<TrophyRoadPopup>()?.SceneObject.GetComponentInChildren<UIUserProgressorScroller>();

    private static InputField? RankPointField() => ScreenWidgets.FindNamed("Rank points")?.GetComponent<InputField>();

    /// <summary>The shown cell of the trophy road's step that needs <paramref name="trophies"/>.</summary>
    private static UIStatProgress? Shown(int trophies) =>
        Road()?.list?.ActiveCells.Values.OfType<UIStatProgress>().FirstOrDefault(node => node.Detail?.requireValue == trophies);
}

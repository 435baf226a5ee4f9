using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game.lobby.campaign;
using game.lobby.endgame;
using game.lobby.view;
using game.shop.currencies;
using kolra;
using Showcases.Battle;

namespace Showcases.Lobby;

/// <summary>
/// The campaign map screen, entered as a new guest by the lobby's campaign button: the screen shows the campaigns with
/// the first map unlocked and highlighted and the first campaign's panel; a tap on a locked map opens its panel
/// without play, a tap on the first map opens its rewards and cost; play pays the stamina once the backend started the
/// map, the loading popup loads every monster and the deck, the monsters walk the roads in their own shapes, a builder who buys heroes whenever the gold allows wins the map, the victory
/// view lists the rewards the backend granted, and continue returns to the lobby, whose campaign button opens the
/// screen again, where the first map is won and the two maps after it are unlocked.
/// </summary>
public sealed class CampaignMapShowcase : FromLobbyShowcase
{
    private const int kAnswerFrames = 600;
    private const int kLookFrames = 60;
    private const int kLevelFrames = 60 * 150;

    private readonly HashSet<string> _seenMonsters = new();
    private double _staminaBefore;

    public override string Name => "campaign/map";

    public override string Description => "The campaign map screen from the lobby's button: a map's panel, its play, the victory view and the next maps unlocked.";

    private static UICampaignContainer? Screen => World.FindFirst<UICampaignContainer>();

    private static GameManager? Root => GameManager.Current;

    private static UICampaignMap? Widget(int mapId) =>
        World.FindAll<UICampaignMap>().FirstOrDefault(map => map.map == mapId && map.SceneObject.ActiveInHierarchy);

    private static CampaignMapConfig FirstMap => GameCampaignConfig.Ins!.maps[0];

    private static CampaignMapConfig SecondMap => GameCampaignConfig.Ins!.maps[1];

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapText("open the campaign by the lobby's button", static () => Localization.Get(CampaignLobbyButton.kTextTerm));
        WaitUntil("the screen shows the first campaign with its first map highlighted", () =>
            Screen is { campaignInfo.Config.id: 1 } && Widget(FirstMap.id)?.highlightNode!.ActiveSelf == true, kAnswerFrames);
        Assert("the first campaign's panel shows its progress and no claim", () =>
            Screen!.campaignInfo!.progressText!.text == "0" + UICampaignInfo.kProgressSeparator + "4" && !Screen.campaignInfo.claimButton!.SceneObject.ActiveSelf);
        WaitFrames("look at the screen", kLookFrames);
        Tap("tap a locked map", () => Widget(SecondMap.id));
        WaitUntil("its panel opens without play", () => Screen!.mapInfo is { SceneObject.ActiveSelf: true, playButton.SceneObject.ActiveSelf: false }, kAnswerFrames);
        WaitFrames("look at the locked map's panel", kLookFrames);
        Tap("tap the first map", () => Widget(FirstMap.id));
        WaitUntil("its panel opens with its rewards, cost and play", () =>
            Screen!.mapInfo is { SceneObject.ActiveSelf: true, playButton.SceneObject.ActiveSelf: true, Rewards.Count: > 0 } && Screen.MapInfoShowing.IsCompleted, kAnswerFrames);
        WaitFrames("look at the first map's panel", kLookFrames * 2);
        Step("note the stamina", () => _staminaBefore = Stamina.Value);
        Tap("play", () => Screen!.mapInfo!.playButton);
        WaitUntil("the backend starts the map and the loading popup shows the deck", () =>
            Root?.PhaseManager.CurrentPhaseId is PhaseId.CampaignLoading or PhaseId.CampaignPlay, kAnswerFrames);
        Assert("the play paid the map's stamina", () => Stamina.Value == _staminaBefore - FirstMap.energy);
        WaitFrames("look at the loading popup", 20);
        WaitUntil("the level is played", () => Root?.PhaseManager.CurrentPhaseId == PhaseId.CampaignPlay, kAnswerFrames);
        Assert("the loading popup loaded every monster's template, which the roads spawn from", static () =>
            GameConfig.Ins!.monsterConfigs.All(static monster =>
                monster.assetRefDetail.Origin is SceneObject template && PoolSystem.GetObject(monster.assetRefDetail.assetReference.key) == template));
        Step("buy heroes whenever the gold allows", () => Root!.AddComponent<CampaignShowcase.Builder>().mode = Root.campaignMode);
        WaitUntil("monsters of two kinds walk the roads", () =>
        {
            _seenMonsters.UnionWith(Root!.campaignMode!.Board!.Mobs.Select(static mob => mob.data.templateKey ?? ""));
            return _seenMonsters.Count >= 2;
        }, kLevelFrames);
        WaitFrames("look at the monsters", kLookFrames);
        WaitUntil("the level ends", () => EndCampaignPVEView.Ins is { Showing.IsCompleted: true }, kLevelFrames);
        Assert("the map is won and the victory view lists the rewards", () =>
            EndCampaignPVEView.Ins is { Won: true } view && view.container!.Transform.ChildCount > 0);
        WaitUntil("continue shows", () => EndCampaignPVEView.Ins!.continueButton!.SceneObject.ActiveSelf, 120);
        WaitFrames("look at the victory view", kLookFrames * 2);
        Step("stop buying", () => World.Destroy(Root!.GetComponent<CampaignShowcase.Builder>()!));
        Tap("continue", () => EndCampaignPVEView.Ins?.continueButton);
        WaitUntil("the lobby shows again", () => EndCampaignPVEView.Ins is null && LobbyView.Ins is { View.IsVisible: true }, kAnswerFrames);
        TapText("open the campaign again", static () => Localization.Get(CampaignLobbyButton.kTextTerm), kAnswerFrames);
        WaitUntil("the first map is won and the two maps after it are unlocked", () =>
            Widget(FirstMap.id)?.completedNode!.ActiveSelf == true && Widget(SecondMap.id)?.unlockedNode!.ActiveSelf == true, kAnswerFrames);
    }
}

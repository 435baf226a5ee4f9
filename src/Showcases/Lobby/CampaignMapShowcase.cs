using Engine;
using Engine.UI;
using game.battle;
using game.battle.modes.campaign;
using game.boot;
using game.core;
using game.lobby.campaign;
using game.lobby.endgame;
using game.playerdata;
using game.shop.currencies;
using game_service;
using kolra.boot;
using Showcases.Battle;

namespace Showcases.Lobby;

/// <summary>
/// The campaign map screen on the local backend: a new player signs in and the campaign progress is read; the screen
/// shows the campaigns with the first map unlocked and highlighted and the first campaign's panel; a tap on a locked
/// map opens its panel without play, a tap on the first map opens its rewards and cost; play pays the stamina once the
/// backend started the map, the loading popup loads the deck, a builder who buys heroes whenever the gold allows wins
/// the map, the victory view lists the rewards the backend granted, and continue returns to the screen, where the
/// first map is won and the two maps after it are unlocked.
/// </summary>
public sealed class CampaignMapShowcase : Showcase
{
    private const int kAnswerFrames = 600;
    private const int kLookFrames = 60;
    private const int kLevelFrames = 60 * 150;

    private CampaignMatch? _match;
    private Task? _work;
    private double _staminaBefore;

    public override string Name => "campaign/map";

    public override string Description => "The campaign map screen on the local backend.";

    /// <summary>The backend work under way: the set-up, the map panel's reward read, a play, or the end view's report.</summary>
    public Task? Pending =>
        new[] { _work, Screen?.MapInfoShowing, Screen?.Playing, EndCampaignPVEView.Ins?.Showing }.FirstOrDefault(static task => task is { IsCompleted: false });

    private CampaignMatch Match => _match ?? throw new InvalidOperationException("The campaign is not built.");

    private static UICampaignContainer? Screen => World.FindFirst<UICampaignContainer>();

    private static UICampaignMap Widget(int mapId) =>
        World.FindAll<UICampaignMap>().FirstOrDefault(map => map.map == mapId && map.SceneObject.ActiveInHierarchy)
        ?? throw new ShowcaseFailedException("campaign/map", "find a map", $"map {mapId} is not on screen");

    private static CampaignMapConfig FirstMap => GameCampaignConfig.Ins!.maps[0];

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        _match = CampaignMatch.Build();
        Step("sign in and read the campaign progress and stamina", () => _work = SetUp());
        WaitUntil("the progress is read", () => _work!.IsCompleted, kAnswerFrames);
        Step("open the campaign map screen", () => UICampaignContainer.Show());
        WaitUntil("the screen shows the first campaign with its first map highlighted", () =>
            Screen is { campaignInfo.Config.id: 1 } && Widget(FirstMap.id).highlightNode!.ActiveSelf, kAnswerFrames);
        Assert("the first campaign's panel shows its progress and no claim", () =>
            Screen!.campaignInfo!.progressText!.text == "0" + UICampaignInfo.kProgressSeparator + "4" && !Screen.campaignInfo.claimButton!.SceneObject.ActiveSelf);
        WaitFrames("look at the screen", kLookFrames);
        Step("tap a locked map", () => Widget(GameCampaignConfig.Ins!.maps[1].id).Tap());
        WaitUntil("its panel opens without play", () => Screen!.mapInfo is { SceneObject.ActiveSelf: true, playButton.SceneObject.ActiveSelf: false }, kAnswerFrames);
        WaitFrames("look at the locked map's panel", kLookFrames);
        Step("tap the first map", () => Widget(FirstMap.id).Tap());
        WaitUntil("its panel opens with its rewards, cost and play", () =>
            Screen!.mapInfo is { SceneObject.ActiveSelf: true, playButton.SceneObject.ActiveSelf: true, Rewards.Count: > 0 }, kAnswerFrames);
        WaitFrames("look at the first map's panel", kLookFrames * 2);
        Step("play", () =>
        {
            _staminaBefore = Stamina.Value;
            Screen!.mapInfo!.playButton!.Click();
        });
        WaitUntil("the backend starts the map and the loading popup shows the deck", () =>
            Match.Root.PhaseManager.CurrentPhaseId is PhaseId.CampaignLoading or PhaseId.CampaignPlay, kAnswerFrames);
        Assert("the play paid the map's stamina", () => Stamina.Value == _staminaBefore - FirstMap.energy);
        WaitFrames("look at the loading popup", 20);
        WaitUntil("the level is played", () => Match.Root.PhaseManager.CurrentPhaseId == PhaseId.CampaignPlay, kAnswerFrames);
        Step("buy heroes whenever the gold allows", () => Match.Root.AddComponent<CampaignShowcase.Builder>().match = Match);
        WaitUntil("the level ends", () => EndCampaignPVEView.Ins is { Showing.IsCompleted: true }, kLevelFrames);
        Assert("the map is won and the victory view lists the rewards", () =>
            EndCampaignPVEView.Ins is { Won: true } view && view.container!.Transform.ChildCount > 0);
        WaitUntil("continue shows", () => EndCampaignPVEView.Ins!.continueButton!.SceneObject.ActiveSelf, 120);
        WaitFrames("look at the victory view", kLookFrames * 2);
        Step("continue and open the map screen again", () =>
        {
            World.Destroy(Match.Root.GetComponent<CampaignShowcase.Builder>()!);
            EndCampaignPVEView.Ins!.Continue();
            UICampaignContainer.Show();
        });
        WaitUntil("the first map is won and the two maps after it are unlocked", () =>
            Widget(FirstMap.id).completedNode!.ActiveSelf && Widget(GameCampaignConfig.Ins!.maps[1].id).unlockedNode!.ActiveSelf, kAnswerFrames);
    }

    private static async Task SetUp()
    {
        await CampaignMatch.RegisterHeroesAsync();
        await ShowcasePlayer.LogInAsync();
        UserSaveData.Ins.UsingDeck.heroIds = [.. Enumerable.Repeat(0, GameConfig.Ins!.deskSize)];
        await GetHeroesData.ReloadHeroes();
        await UpdateServiceData.LoadCampaignData();
        var stamina = await GameService.GetStamina();
        Stamina.SetValue(stamina.data?.stamina ?? 0);
    }
}

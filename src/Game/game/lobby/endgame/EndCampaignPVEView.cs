using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.heroes.experience;
using game.liveops.rewards;
using game.lobby.campaign;
using game.lobby.view;
using game_service;
using game_service.records;
using kolra;
using kolra.meta.rewards;
using kolra.ui.helpers;
using kolra.ui.meta.rewards;
using kolra.ui.popups;

namespace game.lobby.endgame;

/// <summary>
/// The end view of a campaign level. A loss shows the defeat text and changes no progress. A win completes the map
/// in the player's progress and lists the rewards granted: with the backend those the map's end answered (hero
/// experience doubled while the bonus's dates hold now, random heroes granted as one reward of their count), a failed
/// end granting nothing; without it the map's first or replay reward, applied on continue. The continue button shows
/// 1 s of real time after the view; it brings the balances to the backend's (or applies the local reward), shows
/// the lobby and runs the continuation leaving the match screens.
/// </summary>
public sealed class EndCampaignPVEView : BaseEndGameView
{
    public const string kPopupName = "campaign/end";
    public const string kWonText = "Map cleared!";
    public const string kLostText = "Map lost";

    /// <summary>Seconds of real time from the show to the continue button.</summary>
    public const float kContinueDelay = 1;

    public SceneObject? VictoryNode;
    public TextLabel? DefeatedText;
    public SceneObject? HeroExpBonus;
    public TextLabel? titleText;
    public TextLabel? mapText;
    public Component? container;
    public SceneObject? itemTemplate;

    /// <summary>The player's record of the map, read before completion.</summary>
    public CampaignMap? map;

    /// <summary>The reward applied on continue without the backend.</summary>
    public RewardDetail reward = new();

    private Tween? _continueDelay;

    public bool Won { get; private set; }

    public CampaignMapConfig? Map { get; private set; }

    /// <summary>The show's work: the map's completion and reward listing; complete once the continue button may show.</summary>
    public Task Showing { get; private set; } = Task.CompletedTask;

    /// <summary>The balance update a won continue started with the backend.</summary>
    public Task CurrencyUpdate { get; private set; } = Task.CompletedTask;

    /// <summary>The shown view of the current world, or none.</summary>
    public static EndCampaignPVEView? Ins
    {
        get => World.Require().State<WorldState>().shown;
        private set => World.Require().State<WorldState>().shown = value;
    }

    /// <summary>Keeps the outcome and the map and shows the view at once (registering its look on first use).</summary>
    public static EndCampaignPVEView Show(bool won, CampaignMapConfig? map)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EndCampaignPVEViewLook.Register();
        }
        var state = World.Require().State<WorldState>();
        (state.won, state.map) = (won, map);
        return Ins = BasePopup.Show<EndCampaignPVEView>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        DefeatedText?.SceneObject.SetActive(false);
        VictoryNode?.SetActive(false);
        continueButton?.SceneObject.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var state = World.Require().State<WorldState>();
        (Won, Map) = (state.won, state.map);
        if (titleText is not null)
        {
            titleText.text = Won ? kWonText : kLostText;
            titleText.color = Won ? Color.Yellow : new Color(235, 80, 80);
        }
        if (mapText is not null)
        {
            mapText.text = Map?.name ?? string.Empty;
        }
        HeroExpBonus?.SetActive(Won && GameService.HeroExpMultiBonus is { } bonus && HeroExpBonusController.IsRunning(bonus, Time.UtcNow));
        container?.DestroyChildren();
        reward = new RewardDetail();
        Showing = ShowAsync();
    }

    private async Task ShowAsync()
    {
        if (!Won || Map is null)
        {
            DefeatedText?.SceneObject.SetActive(true);
        }
        else
        {
            await CompleteMap(Map);
            DefeatedText?.SceneObject.SetActive(false);
            VictoryNode?.SetActive(true);
            ListRewards(GameGlobals.PendingRewards);
            if (GlobalConfig.StoreRemoteData)
            {
                var config = GameCampaignConfig.Ins!;
                await GameService.CampaignClaimReward(config.LocationOf(Map), config.PositionOf(Map));
            }
            GameGlobals.PendingRewards.Clear();
        }
        _continueDelay = Tweens.DelayedCall(kContinueDelay, () => continueButton?.SceneObject.SetActive(true), ignoreTimeScale: true);
    }

    /// <summary>Grants the map's rewards (the backend's, or the local one kept for continue) and completes the map.</summary>
    private async Task CompleteMap(CampaignMapConfig config)
    {
        map = UserCampaign.Ins.FindMap(config.id);
        if (!GlobalConfig.StoreRemoteData)
        {
            reward = config.GetReward(map?.completed == true);
        }
        else
        {
            var campaign = GameCampaignConfig.Ins!;
            var answer = await GameService.CampaignMapEnd(campaign.LocationOf(config), campaign.PositionOf(config));
            if (answer is { code: ResponseCode.SUCCESS, data: { } end })
            {
                GameGlobals.PendingRewards = [];
                GrantMapRewards(end.reward);
            }
            else
            {
                Log.Warning($"EndCampaignPVEView: the end of campaign map {config.id} was refused: {answer.code}");
            }
        }
        UserCampaign.Ins.CompleteMap(config);
    }

    /// <summary>
    /// Grants the rewards in order: hero experience doubled while the bonus's dates hold now, random heroes counted and
    /// granted after the others as one reward of their count.
    /// </summary>
    public static void GrantMapRewards(IEnumerable<CampaignMapReward> rewards)
    {
        var randomHeroes = 0;
        var doubled = GameService.HeroExpMultiBonus is { } bonus && HeroExpBonusController.IsRunning(bonus, Time.UtcNow);
        foreach (var entry in rewards)
        {
            var kind = (ItemType)entry.itemId;
            if (kind == ItemType.ProgressUser)
            {
                randomHeroes++;
            }
            else if (kind == ItemType.ExpHero && doubled)
            {
                GameGlobals.GrantReward(kind, (int.Parse(entry.data, CultureInfo.InvariantCulture) * 2).ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                GameGlobals.GrantReward(kind, entry.data);
            }
        }
        if (randomHeroes > 0)
        {
            GameGlobals.GrantReward(ItemType.ProgressUser, randomHeroes.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void ListRewards(List<RewardEntry> entries)
    {
        if (container is null || itemTemplate is null)
        {
            return;
        }
        foreach (var entry in entries)
        {
            var widget = World.Instantiate(itemTemplate, container.Transform);
            widget.SetActive(true);
            widget.GetComponent<UIReward>()?.SetData(entry);
        }
    }

    /// <summary>
    /// On a win, with the backend the balance update starts without being waited for, without it the map's reward is
    /// applied; then the view hides, the lobby shows and the continuation runs.
    /// </summary>
    public override void Continue()
    {
        if (Won)
        {
            if (GlobalConfig.StoreRemoteData)
            {
                CurrencyUpdate = UpdateCurrency();
            }
            else
            {
                RewardConsumer.ConsumeReward(reward, 1);
            }
        }
        OnContinued();
        Hide();
        LobbyView.Show(LobbyNames.kLobbyTab);
        OnContinue?.Invoke();
    }

    protected override void OnContinued()
    {
        _continueDelay?.Kill();
        _continueDelay = null;
        Ins = null;
    }

    private static async Task UpdateCurrency()
    {
        await UserBalanceCorrection.UpdateCurrency();
        await GameService.GetTokenEventInGame();
        GameBroker.Notify(EndGameView.kTokenCountScope);
    }

    private sealed class WorldState
    {
        public bool won;
        public CampaignMapConfig? map;
        public EndCampaignPVEView? shown;
    }
}

using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.battle.hud;
using game.core;
using game.liveops.events.leaderboard;
using game.lobby.popups;
using game.lobby.scenes;
using game.shop.currencies;
using game_service;
using kolra.util;

namespace game.battle.modes.worldboss;

/// <summary>
/// The world boss panel of the lobby: the best score, the plays left of each kind, the prices, the two play buttons,
/// and the buttons of the rules, the event hero buffs and the leaderboard rewards. It reads the world boss record the
/// backend client holds, and refreshes when the record is fetched again. A play is paid only after the backend
/// accepted its start; any other answer changes no balance and starts nothing.
/// </summary>
public sealed class WorldBossUIController : Component
{
    /// <summary>The lobby page the panel stands on.</summary>
    public const string kLobbyPage = "world-boss";
    public const string kBestScoreTerm = "worldboss.best-score";
    public const string kScoreSeparator = ": ";
    public const string kPlaysParameter = "plays";
    public const string kPlaysSeparator = "/";
    public const string kTicketPriceText = "1";

    /// <summary>The start kinds the backend knows: a play paid with event tokens, or with a ticket.</summary>
    public const int kTypeToken = 1;
    public const int kTypeTicket = 2;

    public Button? rulePopup;
    public Button? leaderboardRewardPopup;
    public Button? heroBuffPopup;
    public Button? playTokenBtn;
    public Button? playTicketBtn;
    public TextLabel? scoreText;
    public TextLabel? playRemainingTokenText;
    public TextLabel? playRemainingTicketText;
    public TextLabel? tokenPriceText;
    public TextLabel? ticketPriceText;
    public LocalizedText? desParamsToken;
    public LocalizedText? desParamsTicket;
    public int tokenPlayGame = 3;
    public int ticketPlayGame = 1;
    public EventLeaderboardData? myRecord;
    public int myRank;

    /// <summary>The play or reward read under way, or the last one.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    protected override void OnEnable()
    {
        Wire(true);
        GameBroker.SubscribeAction(BattleScopes.WorldBossInfo, SetupInfo, false);
        UpdateUI();
    }

    protected override void OnDisable()
    {
        Wire(false);
        GameBroker.UnsubscribeAction(BattleScopes.WorldBossInfo, SetupInfo);
    }

    public void SetupInfo(GameManager root) => UpdateUI();

    /// <summary>Shows the held world boss record; without one, no score, no plays left and the first token price.</summary>
    public void UpdateUI()
    {
        var data = GameService.WorldBossUIInfo ?? new WorldBossData();
        if (scoreText is not null)
        {
            scoreText.text = TextHelpers.Translate(kBestScoreTerm, false) + kScoreSeparator + HudTexts.Number(data.score);
        }
        desParamsToken?.SetParameter(kPlaysParameter, HudTexts.Number(data.playTokenWorldBoss) + kPlaysSeparator + HudTexts.Number(data.maxTokenWorldBoss));
        desParamsTicket?.SetParameter(kPlaysParameter, HudTexts.Number(data.playItemWorldBoss) + kPlaysSeparator + HudTexts.Number(data.maxItemWorlBoss));
        if (GameService.WorldBossUIInfo is not null)
        {
            tokenPlayGame = data.tokenPlayGame;
        }
        if (tokenPriceText is not null)
        {
            tokenPriceText.text = HudTexts.Number(tokenPlayGame);
        }
        if (ticketPriceText is not null)
        {
            ticketPriceText.text = kTicketPriceText;
        }
        RefreshButtons(data);
    }

    public void RulePopupShow() => EventWorldBossRuleInfo.Show();

    public void HeroBuffPopupShow() => EventWBHeroBuffInfoPopup.Show();

    /// <summary>Opens the leaderboard rewards at the player's place, reading the leaderboard first when it must be.</summary>
    public Task LeaderboardRewardPopupShow() => Pending = ShowRewards();

    /// <summary>Starts a run paid with event tokens (true) or a ticket, once the backend accepts the start.</summary>
    public Task PlayWorldBoss(bool token) => Pending = Play(token);

    /// <summary>Starts a run at once, without the backend and without cost (developer tools).</summary>
    public void PlayWorldBossCheat() => WorldBossMatchScene.Play();

    private async Task Play(bool token)
    {
        SetButtons(false);
        var price = token ? tokenPlayGame : ticketPlayGame;
        var held = token ? EventToken.Value : WorldBossTicket.Value;
        if (held >= price)
        {
            var answer = await GameService.OnStartWorldBoss(token ? kTypeToken : kTypeTicket);
            if (answer.code == ResponseCode.SUCCESS)
            {
                if (token)
                {
                    EventToken.Add(-price, forceSave: true);
                }
                else
                {
                    WorldBossTicket.Add(-price, forceSave: true);
                }
                WorldBossMatchScene.Play();
            }
        }
        RefreshButtons(GameService.WorldBossUIInfo ?? new WorldBossData());
    }

    private async Task ShowRewards()
    {
        if (GameGlobals.WorldBossLeaderboardDirty)
        {
            if (GameService.EventLeaderboardData is { } held)
            {
                (myRecord, myRank) = WorldBossRecords.Own(held);
            }
            else
            {
                LoadingBuyPopup.Show();
                var answer = await GameService.GetTopWorldBoss(false);
                LoadingBuyPopup.HideInstance();
                if (answer.code == ResponseCode.SUCCESS && answer.data is { Count: > 0 })
                {
                    (myRecord, myRank) = WorldBossRecords.Own(answer);
                    GameGlobals.WorldBossLeaderboardDirty = false;
                }
            }
        }
        EventLeaderboardRewardInfoPopup.Show(myRank);
    }

    /// <summary>Each play button is usable while its balance covers the price and plays of its kind are left.</summary>
    private void RefreshButtons(WorldBossData data)
    {
        SetUsable(playTokenBtn, EventToken.Value >= tokenPlayGame && data.playTokenWorldBoss > 0);
        SetUsable(playTicketBtn, WorldBossTicket.Value >= ticketPlayGame && data.playItemWorldBoss > 0);
    }

    private void SetButtons(bool usable)
    {
        SetUsable(playTokenBtn, usable);
        SetUsable(playTicketBtn, usable);
    }

    private static void SetUsable(Button? button, bool usable)
    {
        if (button is not null)
        {
            button.interactable = usable;
        }
    }

    private void Wire(bool on)
    {
        Hook(rulePopup, RulePopupShow, on);
        Hook(heroBuffPopup, HeroBuffPopupShow, on);
        Hook(leaderboardRewardPopup, ShowRewardsClicked, on);
        Hook(playTokenBtn, PlayByToken, on);
        Hook(playTicketBtn, PlayByTicket, on);
    }

    private void ShowRewardsClicked() => LeaderboardRewardPopupShow();

    private void PlayByToken() => PlayWorldBoss(true);

    private void PlayByTicket() => PlayWorldBoss(false);

    private static void Hook(Button? button, Action action, bool on)
    {
        if (button is null)
        {
            return;
        }
        button.Clicked -= action;
        if (on)
        {
            button.Clicked += action;
        }
    }
}

using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle;
using game.battle.hud;
using game.battle.modes.worldboss;
using game.battle.standins;
using game.core;
using game.liveops.events.leaderboard;
using game.lobby.view;
using game.playerdata;
using game.shop.currencies;
using game_service;
using kolra.boot;
using kolra.userdata.stats;

namespace Showcases.Battle;

/// <summary>
/// The world boss from its lobby panel on the local backend: a new player signs in, its deck in use is filled from its
/// collection, and it is sent event tokens; the panel
/// shows the best score, the plays left, the prices and the play buttons (the ticket one unusable without a ticket);
/// the rules, the event hero buffs and the leaderboard rewards open and close; the token play pays once the backend
/// accepted it, the loading bar fills, the count-in and the run play with heroes bought whenever the gold allows; the
/// boss's first strike after the heroes scored takes the last hearts; the end view reports the score and counts it up, continue opens
/// the leaderboard the player climbed onto, and a second continue returns to the panel, refreshed.
/// </summary>
public sealed class WorldBossPanelShowcase : Showcase
{
    public const int kGiftTokens = 30;
    public const int kStageSeconds = 8;
    public const int kAnswerFrames = 600;
    private const int kLookFrames = 45;

    private GameManager? _root;
    private WorldBossUIController? _panel;
    private Task? _work;
    private double _tokensBefore;

    public override string Name => "worldboss/panel";

    public override string Description => "The world boss from its lobby panel on the local backend.";

    public WorldBossUIController Panel => _panel ?? throw new InvalidOperationException("The panel is not built.");

    /// <summary>The backend work under way: the set-up, a play, the report or the way back.</summary>
    public Task? Pending => _work is { IsCompleted: false } ? _work
        : !Panel.Pending.IsCompleted ? Panel.Pending
        : EndWorldBossView.Ins is { } end ? (!end.Reported.IsCompleted ? end.Reported : end.Back)
        : null;

    private GameManager Root => _root ?? throw new InvalidOperationException("The run is not built.");

    private WorldBossMode Mode => Root.worldBossMode!;

    private PhaseId Phase => Root.PhaseManager.CurrentPhaseId;

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        _root = WorldBossScene.Build();
        _panel = WorldBossPanelLook.Build();
        var builder = Root.AddComponent<Builder>();
        builder.mode = Mode;
        builder.panel = Panel;
        var overlay = UiFactory.Canvas("Balances", 20);
        builder.balances = UiFactory.Label(overlay, string.Empty, 26, Color.White, name: "Balances");
        builder.balances.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(700, 36));

        Step("sign in, receive event tokens and read the world boss record", () => _work = SetUp());
        WaitUntil("the lobby shows the world boss panel", () => _work!.IsCompleted && Panel.SceneObject.ActiveInHierarchy, kAnswerFrames);
        Assert("the panel shows the record: no score yet, three plays of each kind, the token price", () =>
            Panel.scoreText!.text.EndsWith(": 0", StringComparison.Ordinal) && Panel.playRemainingTokenText!.text.EndsWith("3/3", StringComparison.Ordinal)
            && Panel.tokenPriceText!.text == HudTexts.Number(GameService.WorldBossUIInfo!.tokenPlayGame));
        Assert("the token play is usable, the ticket play is not without a ticket", () =>
            Panel.playTokenBtn!.IsInteractable() && !Panel.playTicketBtn!.IsInteractable());
        WaitFrames("look at the panel", kLookFrames);
        Step("open the rules", () => Panel.rulePopup!.Click());
        WaitFrames("read the rules", kLookFrames);
        Step("close them and open the event hero buffs", () =>
        {
            World.FindFirst<EventWorldBossRuleInfo>()!.Hide();
            Panel.heroBuffPopup!.Click();
        });
        WaitFrames("read the buffs", kLookFrames);
        Step("close them and open the leaderboard rewards", () =>
        {
            World.FindFirst<EventWBHeroBuffInfoPopup>()!.Hide();
            Panel.leaderboardRewardPopup!.Click();
        });
        WaitUntil("the rewards show", () => World.FindFirst<EventLeaderboardRewardInfoPopup>() is { Rank: 0 }, kAnswerFrames);
        WaitFrames("read the rewards", kLookFrames);
        Step("close them and press the token play", () =>
        {
            World.FindFirst<EventLeaderboardRewardInfoPopup>()!.Hide();
            _tokensBefore = EventToken.Value;
            Panel.playTokenBtn!.Click();
        });
        WaitUntil("the backend accepts the start and the run loads", () => Phase is PhaseId.WorldBossLoading or PhaseId.WorldBossPlay, kAnswerFrames);
        Assert("the play was paid with the token price", () => EventToken.Value == _tokensBefore - Panel.tokenPlayGame);
        WaitUntil("the loading bar fills and the run is prepared", () => Phase == PhaseId.WorldBossPlay, kAnswerFrames);
        WaitUntil("the count-in ends and the run plays", () => Mode.IsPlaying, 60 * 8);
        WaitUntil("the heroes hit the boss for score", () => Mode.Score >= 100, 60 * 60);
        WaitUntil("the boss strikes back", () => Mode.waveController!.stage == WorldBossStage.Skill, 60 * 30);
        Step("the strike takes the last hearts", () => Mode.mainCharacter!.LoseHearts(Mode.mainCharacter.Hearts, 0, 0));
        WaitUntil("the end view reports the score", () => Phase == PhaseId.WorldBossEnd && EndWorldBossView.Ins is { Reported.IsCompleted: true }, kAnswerFrames);
        WaitUntil("it counts the score up", () => EndWorldBossView.Ins!.scoreTxt!.text == HudTexts.Number(EndWorldBossView.ScorePoints), 120);
        WaitFrames("look at the end view", 900);
        Step("continue", () => EndWorldBossView.Ins!.Continue());
        WaitUntil("the leaderboard opens with the player on it", () =>
            EndWorldBossView.Ins is { leaderboardObject.ActiveSelf: true, myRank: 1 } end && end.mySlot1st!.SceneObject.ActiveSelf, kAnswerFrames);
        WaitFrames("look at the leaderboard", 90);
        Step("continue again", () => EndWorldBossView.Ins!.Continue());
        WaitUntil("the panel shows again, refreshed", () => Panel.SceneObject.ActiveInHierarchy && EndWorldBossView.Ins is null, kAnswerFrames);
        Assert("the best score and the plays left follow the run", () =>
            Panel.scoreText!.text.EndsWith(": " + HudTexts.Number(EndWorldBossView.ScorePoints), StringComparison.Ordinal)
            && Panel.playRemainingTokenText!.text.EndsWith("2/3", StringComparison.Ordinal));
    }

    private async Task SetUp()
    {
        GameConfig.Ins!.roundWorldBossDuration = kStageSeconds;
        await StandInHeroes.RegisterRosterAsync();
        await ShowcasePlayer.LogInAsync();
        UserSaveData.Ins.UsingDeck.heroIds = [.. Enumerable.Repeat(0, GameConfig.Ins.deskSize)];
        await GetHeroesData.ReloadHeroes();
        LocalServiceSwitch.SendMail(UserStatIds.UserId, "World boss tokens", "Tokens for the world boss", [((int)ItemType.TokenEvent, kGiftTokens)]);
        var mails = new TaskCompletionSource();
        GameService.GetMailList(UserStatIds.UserId, mails.SetResult);
        await mails.Task;
        foreach (var mail in GameService.MailsData ?? [])
        {
            await GameService.ClaimMailGift(mail._id, UserStatIds.UserId);
        }
        await GameService.GetTokenInventory();
        await GameService.GetWorldBoss(true);
        await GameService.GetTopWorldBoss(true);
        LobbyView.Show(WorldBossUIController.kLobbyPage);
    }

    /// <summary>
    /// Shows the player's balances beside the panel; during the run buys a hero whenever the gold allows and a slot is free, and takes
    /// the first card of each spell pick.
    /// </summary>
    private sealed class Builder : Component
    {
        public WorldBossMode? mode;
        public TextLabel? balances;
        public WorldBossUIController? panel;

        protected override void Update()
        {
            if (balances is not null)
            {
                balances.text = panel is not { SceneObject.ActiveInHierarchy: true } ? string.Empty
                    : string.Create(CultureInfo.InvariantCulture, $"Event tokens {EventToken.Value:0}   Tickets {WorldBossTicket.Value:0}");
            }
            if (mode is not { IsPlaying: true })
            {
                return;
            }
            if (SpellCardSelectWorldBossPopup.popup is { } pick && pick.OfferedCards.FirstOrDefault()?.GetComponent<Button>() is { } card)
            {
                card.Click();
            }
            if (mode.mainCharacter is { HasFreeSlot: true } board)
            {
                board.TrySummon();
            }
        }
    }
}

using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle;
using game.battle.hud;
using game.battle.modes.worldboss;
using game.core;
using game.heroes.mapskins;
using game.liveops.events.leaderboard;
using game.shop.currencies;
using game.units.models;
using game_service;
using kolra.userdata.stats;

namespace Showcases.Battle;

/// <summary>
/// The world boss from its lobby panel, entered as a new guest whom the backend sent event tokens by mail (claimed
/// at once) together with the Lava Road map skin, which is put in use: the lobby's world boss button opens the panel, which shows the best score, the plays left, the prices and
/// the play buttons (the ticket one unusable without a ticket); the rules, the event hero buffs and the leaderboard
/// rewards open by their buttons and close; the token play pays once the backend accepted it, the loading bar fills,
/// the board lies in Lava Road with its basalt gate,
/// the count-in and the run play with heroes bought whenever the gold allows; the boss's first strike after the
/// heroes scored takes the last hearts; the end view reports the score and counts it up, continue opens the
/// leaderboard the player climbed onto, and a second continue returns to the panel, refreshed.
/// </summary>
public sealed class WorldBossPanelShowcase : FromLobbyShowcase
{
    public const int kGiftTokens = 30;
    public const int kLavaRoad = 3;
    public const int kStageSeconds = 8;
    public const int kAnswerFrames = 600;
    private const int kLookFrames = 45;

    private Task? _work;
    private double _tokensBefore;
    private double _tokenPrice;

    public override string Name => "worldboss/panel";

    public override string Description => "The world boss panel from the lobby's button, a token run against the boss, its end view and leaderboard.";

    private static WorldBossUIController? Panel => World.FindFirst<WorldBossUIController>();

    private static bool PanelShown => Panel is { SceneObject.ActiveInHierarchy: true };

    private static WorldBossMode? Mode => World.FindFirst<WorldBossMode>();

    private static PhaseId? Phase => GameManager.Current?.PhaseManager.CurrentPhaseId;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("receive event tokens and the Lava Road map skin by mail, claim them and use the skin", () => _work = ClaimGifts());
        WaitUntil("the gifts are claimed and the skin is in use", () => _work!.IsCompleted, kAnswerFrames);
        Assert("Lava Road is in use", static () => UserStatIds.EquippedMapSkin.AsInt == kLavaRoad);
        TapNamed("open the world boss panel by the lobby's button", WorldBossLobbyButton.kName);
        WaitUntil("the lobby shows the world boss panel with the record read", () => PanelShown && GameService.WorldBossUIInfo is not null, kAnswerFrames);
        Step("show the balances beside the panel", ShowBalances);
        Assert("the panel shows the record: no score yet, three plays of each kind, the token price", () =>
            Panel!.scoreText!.text.EndsWith(": 0", StringComparison.Ordinal) && Panel.playRemainingTokenText!.text.EndsWith("3/3", StringComparison.Ordinal)
            && Panel.tokenPriceText!.text == HudTexts.Number(GameService.WorldBossUIInfo!.tokenPlayGame));
        Assert("the token play is usable, the ticket play is not without a ticket", () =>
            Panel!.playTokenBtn!.IsInteractable() && !Panel.playTicketBtn!.IsInteractable());
        WaitFrames("look at the panel", kLookFrames);
        Tap("open the rules", () => Panel!.rulePopup);
        WaitFrames("read the rules", kLookFrames);
        Step("close the rules", () => World.FindFirst<EventWorldBossRuleInfo>()!.Hide());
        Tap("open the event hero buffs", () => Panel!.heroBuffPopup);
        WaitFrames("read the buffs", kLookFrames);
        Step("close the buffs", () => World.FindFirst<EventWBHeroBuffInfoPopup>()!.Hide());
        Tap("open the leaderboard rewards", () => Panel!.leaderboardRewardPopup);
        WaitUntil("the rewards show", () => World.FindFirst<EventLeaderboardRewardInfoPopup>() is { Rank: 0 }, kAnswerFrames);
        WaitFrames("read the rewards", kLookFrames);
        Step("close the rewards", () =>
        {
            World.FindFirst<EventLeaderboardRewardInfoPopup>()!.Hide();
            _tokensBefore = EventToken.Value;
            _tokenPrice = Panel!.tokenPlayGame;
        });
        Tap("press the token play", () => Panel!.playTokenBtn);
        WaitUntil("the backend accepts the start and the run loads", () => Phase is PhaseId.WorldBossLoading or PhaseId.WorldBossPlay, kAnswerFrames);
        Assert("the play was paid with the token price", () => EventToken.Value == _tokensBefore - _tokenPrice);
        WaitUntil("the loading bar fills and the run is prepared", () => Phase == PhaseId.WorldBossPlay, kAnswerFrames);
        Assert("the run's board shows Lava Road's lower board and its basalt gate", static () =>
            Mode!.mainCharacter is { map.texture: { } ground, gate: { } gate } && ground == MapSkinDetail.Find(kLavaRoad).Config?.pvpBot
            && gate.SkinId == kLavaRoad && gate.gateModel!.mesh == GateMeshes.Of(GateMesh.BasaltHorns));
        Step("buy heroes whenever the gold allows", () => Mode!.AddComponent<Builder>().mode = Mode);
        WaitUntil("the count-in ends and the run plays", () => Mode!.IsPlaying, 60 * 8);
        WaitUntil("the heroes hit the boss for score", () => Mode!.Score >= 100, 60 * 60);
        WaitUntil("the boss strikes back", () => Mode!.waveController!.stage == WorldBossStage.Skill, 60 * 30);
        Step("the strike takes the last hearts", () => Mode!.mainCharacter!.LoseHearts(Mode.mainCharacter.Hearts, 0, 0));
        WaitUntil("the end view reports the score", () => Phase == PhaseId.WorldBossEnd && EndWorldBossView.Ins is { Reported.IsCompleted: true }, kAnswerFrames);
        WaitUntil("it counts the score up", () => EndWorldBossView.Ins!.scoreTxt!.text == HudTexts.Number(EndWorldBossView.ScorePoints), 120);
        WaitFrames("look at the end view", 900);
        Step("continue", () => EndWorldBossView.Ins!.Continue());
        WaitUntil("the leaderboard opens with the player on it", () =>
            EndWorldBossView.Ins is { leaderboardObject.ActiveSelf: true, myRank: 1 } end && end.mySlot1st!.SceneObject.ActiveSelf, kAnswerFrames);
        WaitFrames("look at the leaderboard", 90);
        Step("continue again", () => EndWorldBossView.Ins!.Continue());
        WaitUntil("the panel shows again, refreshed", () => PanelShown && EndWorldBossView.Ins is null, kAnswerFrames);
        Step("show the balances beside the panel again", ShowBalances);
        Assert("the best score and the plays left follow the run", () =>
            Panel!.scoreText!.text.EndsWith(": " + HudTexts.Number(EndWorldBossView.ScorePoints), StringComparison.Ordinal)
            && Panel.playRemainingTokenText!.text.EndsWith("2/3", StringComparison.Ordinal));
    }

    /// <summary>
    /// Shortens the run's stages; the backend mails the player event tokens and a map skin, which it claims and reads,
    /// and the skin is put in use as its use button does.
    /// </summary>
    private static async Task ClaimGifts()
    {
        GameConfig.Ins!.roundWorldBossDuration = kStageSeconds;
        LocalServiceSwitch.SendMail(UserStatIds.UserId, "World boss tokens", "Tokens and a road for the world boss",
            [((int)ItemType.TokenEvent, kGiftTokens), ((int)ItemType.MapSkin, kLavaRoad)]);
        var mails = new TaskCompletionSource();
        GameService.GetMailList(UserStatIds.UserId, mails.SetResult);
        await mails.Task;
        foreach (var mail in GameService.MailsData ?? [])
        {
            await GameService.ClaimMailGift(mail._id, UserStatIds.UserId);
        }
        await GameService.GetTokenInventory();
        await MapSkinEquip.Use(kLavaRoad);
    }

    /// <summary>A line below the panel with the player's event tokens and tickets while the panel shows.</summary>
    private static void ShowBalances()
    {
        var overlay = UiFactory.Canvas("Balances", 20);
        var balances = UiFactory.Label(overlay, string.Empty, 26, Color.White, name: "Balances");
        balances.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(700, 36));
        balances.SceneObject.AddComponent<BalancesLine>().label = balances;
    }

    /// <summary>Writes the player's event tokens and tickets into its label while the world boss panel shows.</summary>
    private sealed class BalancesLine : Component
    {
        public TextLabel? label;

        protected override void Update()
        {
            if (label is not null)
            {
                label.text = !PanelShown ? string.Empty
                    : string.Create(CultureInfo.InvariantCulture, $"Event tokens {EventToken.Value:0}   Tickets {WorldBossTicket.Value:0}");
            }
        }
    }

    /// <summary>During the run buys a hero whenever the gold allows and a slot is free, and takes the first card of each spell pick.</summary>
    private sealed class Builder : Component
    {
        public WorldBossMode? mode;

        protected override void Update()
        {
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

using System.Globalization;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.lobby.popups;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.userdata.stats;
using kolra.util;

namespace game.lobby.view;

/// <summary>
/// The lobby's co-op button. A press (or a news item's play-co-op action while the button is enabled) goes to the
/// online co-op search when the profile uses the realtime service, else to the offline one; with a map skin selected
/// it first has the backend validate the skin behind the loading spinner, online or offline, and on a refusal shows an
/// information popup and stays in the lobby. While enabled it shows the co-op CGC earned against the remote-configured
/// cap (never above the cap) and the no-reward notice while the energy is used up or the cap is reached.
/// </summary>
public sealed class UICoopButton : Component
{
    public const string kCgcCapKey = "coop_cgc_cap";
    public const int kCgcCapDefault = 15;

    /// <summary>The cap text once the earned total passed the cap: the cap in both places.</summary>
    public const string kCapReachedTerm = "TXT_COOP_CGC_CAP_REACHED";

    /// <summary>The cap text's part after the earned total.</summary>
    public const string kCapTerm = "TXT_COOP_CGC_CAP";
    public const string kValidationFailedTitleTerm = "TXT_MAP_SKIN_INVALID_TITLE";
    public const string kValidationFailedTerm = "TXT_MAP_SKIN_INVALID_DESC";

    public Button? button;
    public TextLabel? limitCGCText;
    public SceneObject? limitEnergy;

    private Action<GameManager>? _news;

    /// <summary>The last press's routine, for tests to await.</summary>
    public Task Routine { get; private set; } = Task.CompletedTask;

    /// <summary>The CGC a player earns in co-op before its matches pay no more, from remote configuration.</summary>
    public static int CgcCap => RemoteConfig.GetInt(kCgcCapKey, kCgcCapDefault);

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += PlayCoop;
        }
    }

    protected override void OnEnable()
    {
        ShowCap();
        GameBroker.SubscribeAction(LobbyNames.kNewsPlayCoop, _news ??= NewsCoop, callNow: false);
    }

    protected override void OnDisable() => GameBroker.UnsubscribeAction(LobbyNames.kNewsPlayCoop, _news!);

    /// <summary>Starts the co-op routine; it goes on over later frames.</summary>
    public void PlayCoop() => Routine = PlayCoopAsync();

    public void NewsCoop(GameManager _) => PlayCoop();

    /// <summary>The earned total against the cap, and the no-reward notice.</summary>
    public void ShowCap()
    {
        var cap = CgcCap;
        var earned = UserStatIds.TotalCoopEarnedCgc.AsInt;
        if (limitCGCText is not null)
        {
            limitCGCText.text = cap < earned
                ? Localization.Get(kCapReachedTerm, ("earned", cap), ("cap", cap))
                : earned.ToString(CultureInfo.InvariantCulture) + Localization.Get(kCapTerm, ("cap", cap));
        }
        limitEnergy?.SetActive(Energy.Value <= 0 || earned >= cap);
    }

    private static async Task PlayCoopAsync()
    {
        var target = GlobalConfig.UseRealtimeService ? PhaseId.CoopFindOpponent : PhaseId.CoopFindOpponentOffline;
        var mapSkinId = UserStatIds.EquippedMapSkin.AsInt;
        if (mapSkinId == 0)
        {
            LobbyMatch.ChangePhase(target);
            return;
        }
        LoadingBuyPopup.Show();
        var answer = await GameService.ValidateMapSkinData(mapSkinId);
        LoadingBuyPopup.HideInstance();
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(kValidationFailedTitleTerm, false), Localization.Get(kValidationFailedTerm));
            return;
        }
        LobbyMatch.ChangePhase(target);
    }
}

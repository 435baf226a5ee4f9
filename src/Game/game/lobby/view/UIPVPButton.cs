using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.heroes.cards;
using game.lobby.popups;
using game.playerdata;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.userdata.stats;

namespace game.lobby.view;

/// <summary>
/// The lobby's player-versus-player button. A press (or a news item's play-PvP action while the button is enabled)
/// goes to the offline search when the profile does not use the realtime service; otherwise, with a map skin selected
/// and the backend in use, it has the backend validate the skin behind the loading spinner, whatever the answer, and
/// then goes to the online search. While enabled it shows the earning notices of a player out of energy: CGC limited
/// when the deck in use holds an NFT hero, IGC limited when it holds another; with the profile's cheats allowed the K
/// and L keys toggle them.
/// </summary>
public sealed class UIPVPButton : Component
{
    public Button? button;
    public SceneObject? limitEarnCGC;
    public SceneObject? limitEarnIGC;

    private Action<GameManager>? _news;

    /// <summary>The last press's routine, for tests to await.</summary>
    public Task Routine { get; private set; } = Task.CompletedTask;

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += Play;
        }
    }

    protected override void OnEnable()
    {
        CheckBonusTeam();
        GameBroker.SubscribeAction(LobbyNames.kNewsPlayPvp, _news ??= NewsPVP, callNow: false);
    }

    protected override void OnDisable() => GameBroker.UnsubscribeAction(LobbyNames.kNewsPlayPvp, _news!);

    protected override void Update()
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return;
        }
        if (Input.IsKeyPressed(Key.K))
        {
            Toggle(limitEarnCGC);
        }
        if (Input.IsKeyPressed(Key.L))
        {
            Toggle(limitEarnIGC);
        }
    }

    /// <summary>Starts the play routine; it goes on over later frames.</summary>
    public void Play() => Routine = PlayAsync();

    public void NewsPVP(GameManager _) => Play();

    /// <summary>Shows each earning notice the deck in use calls for while the energy is used up; hides both otherwise.</summary>
    public void CheckBonusTeam()
    {
        var outOfEnergy = Energy.Value <= 0;
        var heroes = outOfEnergy ? UserSaveData.Ins.UsingDeck.OwnedHeroes.OfType<Hero>().ToList() : [];
        limitEarnCGC?.SetActive(heroes.Exists(static hero => hero.isNFT));
        limitEarnIGC?.SetActive(heroes.Exists(static hero => !hero.isNFT));
    }

    private static async Task PlayAsync()
    {
        if (!GlobalConfig.UseRealtimeService)
        {
            LobbyMatch.ChangePhase(PhaseId.PVPFindOpponentOffline);
            return;
        }
        var mapSkinId = UserStatIds.EquippedMapSkin.AsInt;
        if (mapSkinId != 0 && GlobalConfig.StoreRemoteData)
        {
            LoadingBuyPopup.Show();
            await GameService.ValidateMapSkinData(mapSkinId);
            LoadingBuyPopup.HideInstance();
        }
        LobbyMatch.ChangePhase(PhaseId.PVPFindOpponent);
    }

    private static void Toggle(SceneObject? notice) => notice?.SetActive(!notice.ActiveSelf);
}

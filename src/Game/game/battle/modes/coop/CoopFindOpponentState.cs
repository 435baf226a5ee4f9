using game.battle.phases;
using game.core;
using game.network;
using game.network.client;
using kolra;

namespace game.battle.modes.coop;

/// <summary>
/// The online search for a co-op partner: it joins any waiting co-op room at random, else registers a match and
/// creates a co-op room, where it waits for a partner for the remote-configured co-op wait. Once the partner is found
/// it loads every monster's asset, one after another in list order, before the co-op match starts.
/// </summary>
public sealed class CoopFindOpponentState : FindOpponentState
{
    /// <summary>The remote configuration integer of the seconds a co-op room waits for a partner.</summary>
    public const string kRoomWaitKey = "coop_room_wait";

    public override PhaseId Id => PhaseId.CoopFindOpponent;

    protected override BaseGameMode? GameMode => GameManager?.coopMode;

    protected override GameType MatchGameType => GameType.COOP;

    protected override float OpponentWaitSeconds => RemoteConfig.GetInt(kRoomWaitKey, GameConfig.Ins?.coopRoomWait ?? 60);

    protected override JoinRoomResult JoinRoomByFilter() => Network.JoinRandomCoopRoom();

    protected override void RequestJoinableRooms() => Network.RequestRoomList(ClientNetwork.CoopLobby, ClientNetwork.kDefaultText);

    protected override JoinRoomResult CreateMatchRoom(string matchId) => Network.CreateCoopRoom(matchId);

    protected override Task PrepareMatchAsync() => LoadAdditionalAssetAsync(() => !IsCurrent);

    /// <summary>Co-op becomes current with the deck in use and plays in the room while connected to it.</summary>
    protected override void StartMatch()
    {
        if (GameManager is not { } manager)
        {
            return;
        }
        manager.EnterCoopMode();
        manager.UseRoom(Network.IsConnectedAndReady ? Network : null);
        manager.PhaseManager.ChangePhase(PhaseId.CoopPlay);
    }

    /// <summary>
    /// Loads the asset of every monster, one after another in list order, until <paramref name="stopped"/> holds; a
    /// monster whose template the pool already holds under its key (a loaded or stand-in model) is kept as it is.
    /// </summary>
    public static async Task LoadAdditionalAssetAsync(Func<bool> stopped)
    {
        foreach (var monster in GameConfig.Ins?.monsterConfigs ?? [])
        {
            if (stopped())
            {
                return;
            }
            if (PoolSystem.GetObject(monster.assetRefDetail.assetReference.key) is null)
            {
                await monster.assetRefDetail.LoadAssetAsync();
            }
        }
    }
}

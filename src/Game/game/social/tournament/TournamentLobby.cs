using System.Globalization;
using Backend.Contract.Records;
using Engine.Platform;
using game.network.client;
using game.playerdata;

namespace game.social.tournament;

/// <summary>Where a tournament lobby room stands: filling, full, or all its players ready.</summary>
public enum LobbyStage
{
    StandBy = 0,
    PrepareToStart = 1,
    Started = 2,
}

/// <summary>A player of a tournament lobby room; its heroes are its deck's in <see cref="DeckMode.Normal"/> lobbies, else none.</summary>
public sealed class LobbyPlayer(string nickName, int rankPoints, int actorNumber, List<HeroInfo> heroes)
{
    public readonly string nickName = nickName;
    public readonly int rankPoints = rankPoints;
    public readonly int actorNumber = actorNumber;
    public readonly List<HeroInfo> heroes = heroes;
}

/// <summary>
/// A tournament lobby offer and its room: the room's name (equal offers of every client meet in one room), its
/// capacity (the tournament size), the stake and reward, the deck mode and currency, its stage, the player count the
/// room list last gave and, while the player is in the room, its players by actor number.
/// </summary>
public sealed class TournamentLobby
{
    private const string kNameFormat = "tournament_{0}_{1}";

    public readonly string name;
    public readonly byte size;
    public readonly int bet;
    public readonly int reward;
    public readonly DeckMode deckMode;
    public readonly BetCurrency betCurrency;
    public LobbyStage stage = LobbyStage.StandBy;
    public int playerCount;
    private readonly List<LobbyPlayer> players = [];

    public event Action onChanged = NetworkCallbacks.None;

    public event Action<LobbyStage> onStageChanged = NetworkCallbacks.NoneOf;

    public TournamentLobby(int bet, int reward, DeckMode deckMode, BetCurrency betCurrency, byte size)
    {
        this.bet = bet;
        this.reward = reward;
        this.deckMode = deckMode;
        this.betCurrency = betCurrency;
        this.size = size;
        name = string.Format(CultureInfo.InvariantCulture, kNameFormat, (int)deckMode, betCurrency);
    }

    public IReadOnlyList<LobbyPlayer> Players => players;

    public bool IsFull => players.Count == size;

    public LobbyPlayer CreateEntry(RoomPlayer player) => new(player.NickName, player.GetRP(), player.ActorNumber,
        deckMode == DeckMode.Normal ? player.GetDeck()?.ToHeroInfos(ClientNetwork.Instance.ItemCodes) ?? [] : []);

    /// <summary>The players of the current room; raises a null-reference error outside a room.</summary>
    public void RebuildPlayers()
    {
        var room = ClientNetwork.Instance.Client.CurrentRoom ?? throw new NullReferenceException("The tournament lobby has no current room.");
        players.Clear();
        players.AddRange(room.Players.Values.Select(CreateEntry));
        players.Sort(static (a, b) => a.actorNumber.CompareTo(b.actorNumber));
        if (players.Count >= size)
        {
            SetPrepareToStart();
        }
    }

    public void AddPlayer(RoomPlayer player)
    {
        players.Add(CreateEntry(player));
        players.Sort(static (a, b) => a.actorNumber.CompareTo(b.actorNumber));
        onChanged();
        if (players.Count >= size)
        {
            SetPrepareToStart();
        }
    }

    public void RemovePlayer(RoomPlayer player)
    {
        if (players.RemoveAll(entry => entry.actorNumber == player.ActorNumber) == 0)
        {
            return;
        }
        onChanged();
        if (players.Count < size)
        {
            SetStandBy();
        }
    }

    /// <summary>Takes the player count the room service listed for the lobby's room.</summary>
    public void SetListedCount(int count)
    {
        playerCount = count;
        onChanged();
    }

    public void SetStandBy() => SetStage(LobbyStage.StandBy);

    public void SetPrepareToStart() => SetStage(LobbyStage.PrepareToStart);

    public void SetStarted() => SetStage(LobbyStage.Started);

    private void SetStage(LobbyStage next)
    {
        stage = next;
        onStageChanged(next);
    }
}

using Backend.Contract.Records;
using Engine;
using game.network.client;
using game_service.records;

namespace game.social.tournament;

/// <summary>
/// One bracket match as the client sees it; its id also names its room. Its times are seconds of the real-time clock
/// (<see cref="Time.RealtimeSinceStartup"/>): the backend's countdown ends at <see cref="expireTime"/>, taken when the
/// record is built (now when no time remains, which counts as expired: the countdown is not pending), and the local
/// prepare countdown of the match room at <see cref="prepareEndTime"/>.
/// </summary>
public sealed class TournamentMatchInfo
{
    public readonly string tournamentId;
    public readonly string id;
    public readonly TournamentMatchParticipant user;
    public readonly TournamentMatchParticipant opponent;
    public string winnerId;
    public readonly int round;
    public TournamentStatus status;
    public readonly DeckMode deckMode;
    public bool isPreparing;
    public float prepareEndTime;
    public readonly float expireTime;
    public bool isExpired;

    public event Action onChanged = NetworkCallbacks.None;

    public event Action onExpired = NetworkCallbacks.None;

    public TournamentMatchInfo(Tournament tournament, TournamentMatchData data)
    {
        tournamentId = tournament.id;
        id = data._id;
        user = new TournamentMatchParticipant(tournament, data.user);
        opponent = new TournamentMatchParticipant(tournament, data.opponent);
        winnerId = data.winnerID;
        round = data.round;
        status = (TournamentStatus)data.status;
        deckMode = tournament.deckMode;
        var now = Time.RealtimeSinceStartup;
        expireTime = data.remainingTime > 0 ? now + data.remainingTime / 1000f : now;
        isExpired = expireTime <= now;
    }

    public string UserId => user.userId;

    public string OpponentId => opponent.userId;

    public bool HasLocalPlayer => global::kolra.userdata.UserData.UserId is { Length: > 0 } me && (user.userId == me || opponent.userId == me);

    /// <summary>Seconds until the backend's countdown ends; negative once past.</summary>
    public float RemainingTime => expireTime - Time.RealtimeSinceStartup;

    /// <summary>The backend's countdown ran and is over, and the match was not marked expired yet.</summary>
    public bool CountdownOver => !isExpired && expireTime <= Time.RealtimeSinceStartup;

    public TournamentPlayer? FindPlayer(string userId) =>
        user.player is { } first && first.userId == userId ? first
        : opponent.player is { } second && second.userId == userId ? second
        : null;

    public void StartPrepare(float seconds)
    {
        isPreparing = true;
        prepareEndTime = Time.RealtimeSinceStartup + seconds;
        onChanged();
    }

    public void CancelPrepare()
    {
        isPreparing = false;
        onChanged();
    }

    public void Expire()
    {
        isExpired = true;
        onExpired();
    }
}

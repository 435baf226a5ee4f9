using Engine;
using kolra.remotedata;
using kolra.userdata;

namespace kolra.meta.progress;

/// <summary>
/// The arena's mirror in the player's cloud document (its <see cref="FirestoreUserData.Arena"/>): pass changes queue
/// their sub-fields, a new season or a new document writes the whole record, and a stored record is taken at
/// sign-in. The season end is taken from the record only with device seasons; the layer id stays on the device.
/// </summary>
public sealed partial class UserArena
{
    private const string kArenaField = nameof(FirestoreUserData.Arena);

    /// <summary>A new document takes the whole arena as it stands.</summary>
    public override void OnRemoteDataCreated(FirestoreUserData remoteData) => WriteRecord(remoteData);

    /// <summary>
    /// A document without an arena record starts from season 0 and runs the season check; a stored record gives the
    /// season, the pass and the claim lists back.
    /// </summary>
    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.Arena is not { } record)
        {
            nextSeasonTime = Time.UtcNow;
            season = 0;
            UpdateSeason();
            return;
        }
        paidPremium = record.Premium;
        season = record.Season;
        level = record.Level;
        exp = record.Exp;
        leagueReward = record.LeagueClaim;
        claims = [.. record.Claims];
        premiumClaims = [.. record.PremiumClaims];
        cachedRewards.Clear();
        cachedPremiumRewards.Clear();
        if (Asset is { } asset)
        {
            lastValue = UserData.Stat(asset.requireStatId).AsInt;
        }
        if (!GlobalConfig.SyncArena)
        {
            nextSeasonTime = new DateTimeOffset(DateTime.SpecifyKind(record.NextRefreshTime, DateTimeKind.Utc));
        }
        DirtyAndNotify();
    }

    private void OnUpdated()
    {
        if (OpenDocument() is not { } document)
        {
            return;
        }
        if (document.Arena is not { } record)
        {
            WriteRecord(document);
            return;
        }
        record.Premium = paidPremium;
        record.Level = level;
        record.Exp = exp;
        record.Claims = [.. claims];
        record.PremiumClaims = [.. premiumClaims];
        document.AddRequest(kArenaField, nameof(RemoteArena.Premium), record.Premium);
        document.AddRequest(kArenaField, nameof(RemoteArena.Level), record.Level);
        document.AddRequest(kArenaField, nameof(RemoteArena.Exp), record.Exp);
        document.AddRequest(kArenaField, nameof(RemoteArena.Claims), record.Claims);
        document.AddRequest(kArenaField, nameof(RemoteArena.PremiumClaims), record.PremiumClaims);
    }

    private void OnNewSeason()
    {
        if (OpenDocument() is { } document)
        {
            WriteRecord(document);
        }
    }

    private void OnLeagueRewardClaimed()
    {
        if (OpenDocument()?.Arena is not { } record)
        {
            return;
        }
        record.LeagueClaim = leagueReward;
        RemoteData.AddRequest(kArenaField, nameof(RemoteArena.LeagueClaim), record.LeagueClaim);
    }

    private void WriteRecord(FirestoreUserData document)
    {
        document.Arena = new RemoteArena
        {
            Season = season,
            Premium = paidPremium,
            Level = level,
            Exp = exp,
            LeagueClaim = leagueReward,
            NextRefreshTime = nextSeasonTime.UtcDateTime,
            Claims = [.. claims],
            PremiumClaims = [.. premiumClaims],
        };
        document.AddRequest(kArenaField, document.Arena);
    }

    /// <summary>The player's document once this store has its updater and the document is open.</summary>
    private FirestoreUserData? OpenDocument() => handler is not null && RemoteDataManager.IsOpen<FirestoreUserData>() ? RemoteData : null;
}

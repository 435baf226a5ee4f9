/*
 * Runs the arena against a local backend whose season function and game host share one manual
 * clock, so advancing it moves both sides over a season boundary together. The constructor sets
 * the clock, profile and assets before it first touches UserArena. Check runs the arena's season
 * check on the backend, and Open connects the arena to the player's remote document and waits for
 * the first sending. Tests advance the clock or change stats, check again and compare the arena's
 * state or the stored record.
 */
using System.Net;
using System.Text.Json.Nodes;
using Game.Tests.Framework;
using Game.Tests.Services;
using kolra;
using kolra.meta.progress;
using kolra.remotedata;
using kolra.userdata;
using static Game.Tests.Arena.ArenaFixture;

namespace Game.Tests.Arena;

/// <summary>
/// Server seasons over loopback: the cloud stand-in's season function counts 30-day seasons from 1 January 2027 on a
/// clock shared with the game, and the arena mirrors itself into the player's main document.
/// </summary>
[ServicesHost]
public sealed class ArenaSeasonTests : IDisposable
{
    private const string kCollection = "users";
    private static readonly DateTimeOffset FirstStart = new(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Day 45 lies in the second 30-day season, which runs from day 30 to day 60, so 15 days remain
    /// when each test starts.
    /// </summary>
    private readonly ManualWallClock _clock = new(FirstStart.AddDays(45));
    private readonly LocalBackend _backend;

    public ArenaSeasonTests()
    {
        _backend = new LocalBackend(options =>
        {
            options.Clock = _clock;
            options.Cloud.SeasonFirstStart = FirstStart;
            options.Cloud.SeasonLengthDays = 30;
            // A token lifetime of one year keeps the sign-in valid while tests advance the clock
            // by up to 20 days.
            options.Cloud.IdTokenLifetimeSeconds = 365 * 24 * 3600;
        });
        _backend.Host.World.Clock.Wall = _clock;
        GlobalConfig.SelectedProfile = new ProfileConfig { syncArena = true, storeRemoteData = true, syncDate = false };
        ArenaFixture.Install();
        _ = UserArena.Ins;
    }

    public void Dispose() => _backend.Dispose();

    private static UserArena Arena => UserArena.Ins;

    private void Check() => _backend.Run(Arena.CheckSeason);

    [Fact]
    public void The_season_function_follows_the_services_clock_and_a_check_after_a_boundary_starts_one_new_season()
    {
        var info = _backend.Run(SyncArena.GetArena)!;
        Assert.Equal(2, info.season);
        Assert.Equal(FirstStart.AddDays(60), info.nextSeasonTime);

        Check();
        Assert.Equal((2, 1, -1), (Arena.Season, Arena.Level, Arena.LeagueReward));
        // Level 1 takes 100 of the 120 and the other 20 stay as EXP at level 2. The check on day
        // 55 is still inside season 2 and must leave them alone.
        SetTokens(120);

        _clock.Advance(TimeSpan.FromDays(10));
        Check();
        Assert.Equal((2, 2, 20), (Arena.Season, Arena.Level, Arena.EXP));
        Assert.Equal(FirstStart.AddDays(60), Arena.nextSeasonTime);

        // A medal value of 1 names league 2, which becomes the waiting league reward once day 65
        // falls in season 3. The second check in a row must not start another season.
        UserData.SetStat(Medal, 1);
        _clock.Advance(TimeSpan.FromDays(10));
        Check();
        Check();
        Assert.Equal((3, 1, 0, 2), (Arena.Season, Arena.Level, Arena.EXP, Arena.LeagueReward));
        Assert.Equal(FirstStart.AddDays(90), Arena.nextSeasonTime);
    }

    [Fact]
    public void A_finished_season_whose_league_stat_names_no_league_pays_no_league_reward()
    {
        Check();
        // The fixture's leagues have stat values 0 and 1, so 5 matches neither and the reward
        // stays at -1.
        UserData.SetStat(Medal, 5);
        _clock.Advance(TimeSpan.FromDays(20));

        Check();

        Assert.Equal((3, -1), (Arena.Season, Arena.LeagueReward));
    }

    [Fact]
    public void A_new_server_season_pays_no_league_reward_for_a_season_whose_end_the_arena_never_reached()
    {
        // A season counted on the device, as a profile without server seasons leaves it, ending in 20 days.
        (Arena.season, Arena.nextSeasonTime) = (1, _clock.GetUtcNow().AddDays(20));
        UserData.SetStat(Medal, 1);

        // The server reports season 2 while the device's own season still has 20 days to run. The
        // arena takes the server's number but grants nothing, although the medal value names
        // league 2.
        Check();

        Assert.Equal((2, 1, -1), (Arena.Season, Arena.Level, Arena.LeagueReward));
    }

    [Fact]
    public void The_season_function_refuses_an_anonymous_call_and_any_argument()
    {
        using var raw = new RawCalls(_backend);
        var path = "functions/" + SyncArena.kSeasonFunction;

        // The three calls differ in one thing at a time: no token, a token with an extra argument,
        // and a token with empty data. Only the last is accepted.
        var anonymous = raw.PostJson(path, "{\"data\":{}}", null);
        var argument = raw.PostJson(path, "{\"data\":{\"season\":9}}", _backend.IdToken());
        var plain = raw.PostJson(path, "{\"data\":{}}", _backend.IdToken());

        Assert.Equal(HttpStatusCode.Unauthorized, anonymous.Status);
        Assert.Equal(HttpStatusCode.BadRequest, argument.Status);
        Assert.Equal(HttpStatusCode.OK, plain.Status);
    }

    [Fact]
    public void A_document_created_mid_season_gives_the_pass_back_on_a_second_device()
    {
        Check();
        BuyPremium();
        // With 260 tokens, levels 1 and 2 take 100 and 150 and leave 10 EXP at level 3. Both
        // levels become claimable on both tracks, and claiming level 1 free leaves 2 on the free
        // one.
        SetTokens(260);
        Arena.ClaimReward(1, false);
        var record = Open();
        _backend.Send(record);

        // Wiping local data and the remote manager after the record was sent plays the part of a
        // second device. Level -1 proves nothing local is left, so what comes back must be from
        // the document.
        LocalData.DeleteAll();
        RemoteDataManager.CleanUp();
        ArenaFixture.Install();
        Assert.Equal(-1, Arena.Level);
        Open();
        Check();

        Assert.Equal((2, 3, 10, true), (Arena.Season, Arena.Level, Arena.EXP, Arena.PaidPremium));
        Assert.Equal([2], Arena.claims);
        Assert.Equal([1, 2], Arena.premiumClaims);
    }

    [Fact]
    public void A_stored_document_without_an_arena_record_takes_the_servers_season_and_stores_it()
    {
        _backend.Services.Cloud.Documents.Set(kCollection, _backend.User.UserId, new JsonObject());

        var record = Open();
        _backend.Run(async () =>
        {
            // The test makes no season check of its own here; it polls until opening the document
            // has brought the arena to season 2, and only then sends the record.
            while (Arena.Season != 2)
            {
                await Task.Delay(10);
            }
        });
        _backend.Send(record);

        var stored = _backend.Services.Cloud.Documents.Get(kCollection, _backend.User.UserId)!["Arena"]!;
        Assert.Equal((2, 1, -1), ((int)stored["Season"]!, (int)stored["Level"]!, (int)stored["LeagueClaim"]!));
    }

    private FirestoreUserData Open()
    {
        RemoteDataManager.SetFactory<FirestoreUserData>(new Firestore());
        // The factory and the arena's updater are registered before the document is fetched, so
        // the arena takes part in its first load; waiting on Sending lets the first write finish.
        UserArena.Ins.CreateRemoteUpdater();
        var record = _backend.Run(() => RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollection, _backend.User.UserId));
        _backend.Host.Wait(record.Sending);
        return record;
    }
}

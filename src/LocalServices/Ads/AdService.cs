/*
 * Serves four POST routes that take an ad through init, load, show and complete, where each
 * handler after the first depends on a row stored by the one before it: ads_sessions, then
 * ads_loaded, then ads_views. Load and Show hand out the id that the client must send back in the
 * next call. Handlers check ids through Id and refuse either by throwing CallRefusedException or
 * by returning a 404 result. Unit settings stay in memory, shared by SetFill and Load under one
 * lock, while the progress of ads is kept in the database.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using LocalServices.Cloud;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Ads;

/// <summary>
/// The ad network service of the device platform. A device starts a network with one of the configured SDK keys
/// (<c>ads/init</c>; any other key is refused with 403), then loads ads of a unit (<c>ads/load</c>): the unit answers
/// by its setting with an ad (id, creative, revenue, minimum seconds), with no fill, or with a failure (503). Showing
/// a loaded ad of the same device (<c>ads/show</c>) opens a view and records an impression, once per ad (again: 409).
/// Completing a view (<c>ads/complete</c>) rewards it once its minimum seconds have passed on the service's clock,
/// once (early or twice: 409); a completed rewarded or rewarded-interstitial view completed with the player's sign-in
/// token issues that player a ticket (<see cref="AdViewTickets"/>), which the game backend redeems once for a grant.
/// Unknown units, ads and views answer 404, bad input 400; a refused call changes nothing. State in SQLite.
/// </summary>
public sealed partial class AdService
{
    /// <summary>
    /// Size limit, 4096 bytes, that each of the four handlers passes when reading its JSON body.
    /// </summary>
    private const long BodyBytes = 4 * 1024;
    /// <summary>
    /// Length limit given for the SDK key and for the raw text of ids; Id then narrows ids to 64
    /// characters by its pattern.
    /// </summary>
    private const int MaxKeyLength = 128;

    private readonly ServiceDatabase _database;
    private readonly AdServiceOptions _options;
    private readonly TimeProvider _clock;
    private readonly IdentityTokens _tokens;
    private readonly AdViewTickets _tickets;
    /// <summary>
    /// Guards the unit settings in the options, which SetFill changes while loads may be reading
    /// them. Database work is done outside it.
    /// </summary>
    private readonly object _settings = new();

    /// <summary>The formats whose completed views earn a reward.</summary>
    private static readonly HashSet<string> s_rewardedFormats = ["REWARDED", "RWD_INTER"];

    internal AdService(ServiceDatabase database, AdServiceOptions options, IdentityTokens tokens, TimeProvider clock)
    {
        _database = database;
        _options = options;
        _tokens = tokens;
        _clock = clock;
        // Built on the same database object, so the ticket that Complete issues is written within
        // the unit of work that marks the view completed.
        _tickets = new AdViewTickets(database);
        _database.EnsureSchema("ads_sessions", """
            CREATE TABLE IF NOT EXISTS ads_sessions (device_id TEXT NOT NULL, network TEXT NOT NULL, PRIMARY KEY (device_id, network));
            CREATE TABLE IF NOT EXISTS ads_loaded (ad_id TEXT PRIMARY KEY, device_id TEXT NOT NULL, network TEXT NOT NULL, format TEXT NOT NULL,
                unit TEXT NOT NULL, revenue REAL NOT NULL, min_seconds REAL NOT NULL, shown INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS ads_views (view_id TEXT PRIMARY KEY, ad_id TEXT NOT NULL, device_id TEXT NOT NULL, format TEXT NOT NULL,
                opened_at INTEGER NOT NULL, min_seconds REAL NOT NULL, completed_at INTEGER, redeemed INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS ads_impressions (id INTEGER PRIMARY KEY AUTOINCREMENT, view_id TEXT NOT NULL, device_id TEXT NOT NULL,
                network TEXT NOT NULL, unit TEXT NOT NULL, revenue REAL NOT NULL, at INTEGER NOT NULL);
            """);
    }

    /// <summary>The tickets of the rewarded views completed by signed-in players.</summary>
    public AdViewTickets Tickets => _tickets;

    /// <summary>The name the service gives, in each ad, of the network that served it.</summary>
    public const string ServingNetwork = "LocalAdExchange";

    /// <summary>
    /// Networks, formats and units in request bodies must match this as well as device, ad and view
    /// ids, so a unit configured under a name with a space or a dot could not be loaded.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex Identifier();

    /// <summary>Changes how a unit answers loads from now on; false for an unknown unit.</summary>
    public bool SetFill(string unit, AdFill fill)
    {
        lock (_settings)
        {
            if (!_options.Units.TryGetValue(unit, out var setting))
            {
                return false;
            }
            // Changes the object held in the options, so the setting lives in memory only and is
            // not written to the database. Ads loaded earlier keep their rows and can still be
            // shown.
            setting.Fill = fill;
            return true;
        }
    }

    /// <summary>The impressions recorded for the device.</summary>
    public int Impressions(string deviceId) => _database.QuerySingle("SELECT COUNT(*) FROM ads_impressions WHERE device_id = $device",
        static reader => reader.GetInt32(0), ("$device", deviceId));

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/ads/init", Init);
        routes.MapPost("/ads/load", Load);
        routes.MapPost("/ads/show", Show);
        routes.MapPost("/ads/complete", Complete);
    }

    private async Task<IResult> Init(HttpRequest request)
    {
        var body = await RequestBody.ReadObject(request, BodyBytes);
        var device = Id(body, "device");
        var network = Id(body, "network");
        var key = JsonFields.Text(body, "sdkKey", MaxKeyLength);
        // An unknown network and a wrong key get the same answer. The key comparison is exact,
        // including case.
        if (!_options.SdkKeys.TryGetValue(network, out var expected) || expected != key)
        {
            throw new CallRefusedException(StatusCodes.Status403Forbidden, "the SDK key is not configured for this network");
        }
        // The pair of device and network is the primary key, so starting a network again with the
        // right key succeeds and leaves the one row as it is.
        _database.Execute("INSERT INTO ads_sessions (device_id, network) VALUES ($device, $network) ON CONFLICT DO NOTHING",
            ("$device", device), ("$network", network));
        return Results.Json(new { started = true });
    }

    private async Task<IResult> Load(HttpRequest request)
    {
        var body = await RequestBody.ReadObject(request, BodyBytes);
        var device = Id(body, "device");
        var network = Id(body, "network");
        var format = Id(body, "format");
        var unit = Id(body, "unit");
        AdUnitSetting setting;
        lock (_settings)
        {
            // A unit of another network is answered like an unknown one: loading
            // hd-applovin-banner under IRONSRC gives 404, while naming APPLOVIN with the format
            // REWARDED passes here and is refused below as bad input.
            if (!_options.Units.TryGetValue(unit, out var found) || found.Network != network)
            {
                return NotFound("the network has no such ad unit");
            }
            // Copied under the lock so the rest of the load works from one consistent state even
            // if SetFill runs meanwhile. A property added to AdUnitSetting must be copied here
            // too, or the load sees its default.
            setting = new AdUnitSetting
            {
                Network = found.Network, Format = found.Format, Fill = found.Fill, MinSeconds = found.MinSeconds, Creative = found.Creative,
                Revenue = found.Revenue,
            };
        }
        if (setting.Format != format)
        {
            throw CallRefusedException.BadInput("the ad unit serves another format");
        }
        // Checked before the fill setting, so a device that has not started the network gets 403
        // even from a unit set to give no fill or to fail.
        Started(device, network);
        // NoFill and Fail both leave the method here, before an ad row exists; only Fill goes on
        // past the switch.
        switch (setting.Fill)
        {
            case AdFill.NoFill:
                return Results.Json(new { filled = false });
            case AdFill.Fail:
                throw new CallRefusedException(StatusCodes.Status503ServiceUnavailable, "the ad network failed to answer");
        }
        var adId = Guid.NewGuid().ToString("N");
        // Revenue and minimum seconds are stored with the ad, and Show reads them from this row,
        // so an ad keeps the terms it was loaded with.
        _database.Execute("""
            INSERT INTO ads_loaded (ad_id, device_id, network, format, unit, revenue, min_seconds) VALUES ($ad, $device, $network, $format, $unit, $revenue, $seconds)
            """, ("$ad", adId), ("$device", device), ("$network", network), ("$format", format), ("$unit", unit), ("$revenue", setting.Revenue),
            ("$seconds", setting.MinSeconds));
        return Results.Json(new
        {
            filled = true,
            adId,
            creative = setting.Creative,
            revenue = setting.Revenue,
            minSeconds = setting.MinSeconds,
            servedBy = ServingNetwork,
        });
    }

    private async Task<IResult> Show(HttpRequest request)
    {
        var body = await RequestBody.ReadObject(request, BodyBytes);
        var device = Id(body, "device");
        var adId = Id(body, "adId");
        // Taken once, so the view's opening time and its impression carry the same millisecond.
        var now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
        // Reading the shown flag, setting it and adding the view and impression belong in one unit
        // of work: split up, an ad could be marked shown without a view, or get two views.
        var view = _database.InTransaction(() =>
        {
            // The device is part of the condition, so an ad loaded by another device reads as
            // unknown. The cast to a nullable tuple lets a missing row come back as null instead
            // of as a tuple of zeros.
            var found = _database.QuerySingle("SELECT network, format, unit, revenue, min_seconds, shown FROM ads_loaded WHERE ad_id = $ad AND device_id = $device",
                static reader => ((string Network, string Format, string Unit, double Revenue, double MinSeconds, bool Shown)?)(reader.GetString(0),
                    reader.GetString(1), reader.GetString(2), reader.GetDouble(3), reader.GetDouble(4), reader.GetInt32(5) != 0),
                ("$ad", adId), ("$device", device));
            if (found is not { } ad)
            {
                return null;
            }
            // Thrown before the first write, so a refused second showing leaves no view or
            // impression behind.
            if (ad.Shown)
            {
                throw CallRefusedException.Conflict("the ad has been shown already");
            }
            var viewId = Guid.NewGuid().ToString("N");
            _database.Execute("UPDATE ads_loaded SET shown = 1 WHERE ad_id = $ad", ("$ad", adId));
            // The view copies format and minimum seconds from the ad, so Complete can decide on
            // time and reward from ads_views alone.
            _database.Execute("""
                INSERT INTO ads_views (view_id, ad_id, device_id, format, opened_at, min_seconds) VALUES ($view, $ad, $device, $format, $now, $seconds)
                """, ("$view", viewId), ("$ad", adId), ("$device", device), ("$format", ad.Format), ("$now", now), ("$seconds", ad.MinSeconds));
            _database.Execute("""
                INSERT INTO ads_impressions (view_id, device_id, network, unit, revenue, at) VALUES ($view, $device, $network, $unit, $revenue, $now)
                """, ("$view", viewId), ("$device", device), ("$network", ad.Network), ("$unit", ad.Unit), ("$revenue", ad.Revenue), ("$now", now));
            return new { viewId, revenue = ad.Revenue, servedBy = ServingNetwork, unit = ad.Unit, format = ad.Format };
        });
        return view is null ? NotFound("the device has no such ad") : Results.Json(view);
    }

    private async Task<IResult> Complete(HttpRequest request)
    {
        var body = await RequestBody.ReadObject(request, BodyBytes);
        var device = Id(body, "device");
        var viewId = Id(body, "viewId");
        // Resolved before the view is touched: a bad token ends the call with 401 and leaves the
        // view open, to be completed later with a valid token.
        var viewer = Viewer(request);
        var now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
        var completed = _database.InTransaction(() =>
        {
            // A view counts as completed once completed_at is no longer NULL; there is no separate
            // flag for it.
            var row = _database.QuerySingle("SELECT opened_at, min_seconds, completed_at, format FROM ads_views WHERE view_id = $view AND device_id = $device",
                static reader => ((long OpenedAt, double MinSeconds, bool Completed, string Format)?)(reader.GetInt64(0), reader.GetDouble(1),
                    !reader.IsDBNull(2), reader.GetString(3)),
                ("$view", viewId), ("$device", device));
            if (row is not { } view)
            {
                return (Known: false, Ticket: (string?)null);
            }
            if (view.Completed)
            {
                throw CallRefusedException.Conflict("the view has been completed already");
            }
            // Both times are in milliseconds and the minimum is in seconds. For 5 seconds the
            // limit is 5000: a view opened at 10000 is refused at 14999 and accepted at 15000.
            if (now - view.OpenedAt < view.MinSeconds * 1000)
            {
                throw CallRefusedException.Conflict("the view has not lasted its minimum seconds");
            }
            _database.Execute("UPDATE ads_views SET completed_at = $now WHERE view_id = $view", ("$now", now), ("$view", viewId));
            // The view is already marked completed here, so one finished without a token cannot be
            // completed again later to obtain a ticket.
            if (viewer is null || !s_rewardedFormats.Contains(view.Format))
            {
                return (Known: true, Ticket: null);
            }
            // The ticket is keyed by the view id, which is also the ticket value sent to the
            // client, and a second insert for the same view would do nothing.
            _tickets.Issue(viewId, viewer, now);
            return (Known: true, Ticket: viewId);
        });
        // The ticket field is null when none was issued, such as for a banner or a call without a
        // token.
        return completed.Known ? Results.Json(new { rewarded = true, viewId, ticket = completed.Ticket }) : NotFound("the device has no such view");
    }

    /// <summary>The signed-in player completing a view; none without a token; 401 for a token that is not valid.</summary>
    private string? Viewer(HttpRequest request)
    {
        // A missing token is allowed and just means no ticket; only a token that is present but
        // fails its check refuses the call.
        if (BearerToken.From(request) is not { } token)
        {
            return null;
        }
        var check = _tokens.Check(token);
        return check.Status == TokenStatus.Valid ? check.UserId! : throw CallRefusedException.Unauthorised("the sign-in token is not valid");
    }

    /// <summary>
    /// Returns normally when the device has started the network and throws 403 otherwise, so
    /// callers need no result to test. The table's primary key keeps the count at 0 or 1.
    /// </summary>
    private void Started(string device, string network)
    {
        var started = _database.QuerySingle("SELECT COUNT(*) FROM ads_sessions WHERE device_id = $device AND network = $network",
            static reader => reader.GetInt32(0), ("$device", device), ("$network", network));
        if (started == 0)
        {
            throw new CallRefusedException(StatusCodes.Status403Forbidden, "the network has not been started on this device");
        }
    }

    private static IResult NotFound(string message) => Results.Json(new { error = message }, statusCode: StatusCodes.Status404NotFound);

    /// <summary>
    /// Reads a field as text and accepts it only if it matches Identifier; the refusal names the
    /// field, so the caller learns which one was wrong.
    /// </summary>
    private static string Id(JsonObject body, string field)
    {
        var text = JsonFields.Text(body, field, MaxKeyLength);
        return Identifier().IsMatch(text) ? text : throw CallRefusedException.BadInput($"{field} is 1 to 64 letters, digits, '-' or '_'");
    }
}

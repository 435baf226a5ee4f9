/*
 * Answers the account calls by reading or changing the stored account and copying its fields into
 * the contract's records. Login starts a session by storing a fresh session id, and Ping accepts
 * only that id afterwards. Handlers that just read use the account already attached to the call,
 * while changes go through the account store. Login, Ping and UpdateName group several writes in
 * one unit of work. Some refusals are Ok answers with a code in the body, others carry an HTTP
 * error status.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Backend.Shops;
using LocalServices.Cloud;
using LocalServices.Wire;
using Wire;
using BanReasonRecord = Backend.Contract.Records.BanReason;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Login (counted towards the login quests, as a sign of presence for the online time and as a day seen for the
/// login-day gifts; a new player's hero collection is made first, so the answer's balances hold its starter pack),
/// token refresh, ping (counted as online time and as a day seen) and the player's account, balances, inventory, name, reports, guild and social rewards.
/// </summary>
internal sealed class AccountHandlers(BackendUnitOfWork unitOfWork, BackendOptions options, CloudService cloud, TimeProvider clock,
    AccountStore accounts, BackendLedger ledger, HeroCollections heroes, DailyEnergy energy, QuestProgress quests, OnlineTimes onlineTimes,
    LoginDays loginDays)
{
    /// <summary>Longest device id: platform device ids are at most a few dozen characters.</summary>
    private const int MaxDeviceIdLength = 128;

    /// <summary>Longest user id a report may name; cloud user ids are about twenty characters.</summary>
    private const int MaxUserIdLength = 128;

    /// <summary>Longest comment of a player report.</summary>
    private const int MaxReportCommentLength = 500;

    private AccountStore Accounts => accounts;

    /// <summary>
    /// Checks the ban, then opens a session and counts the login in one unit of work, and builds
    /// the answer from the account as updated there.
    /// </summary>
    internal BackendAnswer Login(BackendCall call)
    {
        var account = Accounts.FindOrCreate(call.UserId);
        // A banned account leaves before a session id is made, so its stored session, energy and
        // login counts stay as they were.
        if (account.BanReason is not null)
        {
            return BackendAnswer.Ok(new SimpleResponse { code = ResponseCode.BANNED, err = "the account is banned" });
        }
        var deviceId = call.FormValue(FormFields.DeviceId, MaxDeviceIdLength) ?? string.Empty;
        // Sixteen random bytes give 32 hex characters. Each login replaces the stored id, so a
        // ping that still sends the previous one is refused.
        var sessionId = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        account = unitOfWork.InTransaction(() =>
        {
            // The collection has to exist before the update below, because the energy refill takes
            // it as an argument.
            var collection = heroes.Of(call.UserId);
            var changed = Accounts.Update(call.UserId, changed =>
            {
                energy.Refill(changed, collection);
                changed.DeviceId = deviceId;
                changed.SessionId = sessionId;
                // Only an empty country is filled in; one already stored survives later logins.
                if (changed.CountryCode.Length == 0)
                {
                    changed.CountryCode = options.DefaultCountryCode;
                }
            });
            // The cloud database gets the same id as the account, so both places name one current
            // session.
            cloud.Database.Set(cloud.SessionPath(call.UserId), JsonValue.Create(sessionId));
            quests.Count(call.UserId, QuestGoals.Login);
            onlineTimes.Ping(call.UserId);
            loginDays.Seen(call.UserId);
            return changed;
        });
        // The parse result is ignored on purpose of the default: a missing or unreadable version
        // leaves 0. With a configured version of 120, "abc" becomes 0 and reports a new version,
        // while "120" does not.
        int.TryParse(call.GameVersion, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version);
        return BackendAnswer.Ok(new LoginResult
        {
            user = UserRecord(account, clock),
            tokenDuration = TokenDuration(call),
            challengeEnabled = options.ChallengesEnabled,
            haveNewVersion = version < options.ConfigGameVersion,
        });
    }

    /// <summary>
    /// Issues no token and stores nothing; it answers how long the token sent with this call still
    /// lasts.
    /// </summary>
    internal BackendAnswer RefreshToken(BackendCall call) =>
        BackendAnswer.Ok(new RefreshTokenResult { tokenDuration = TokenDuration(call) });

    internal BackendAnswer Ping(BackendCall call)
    {
        var account = call.Account!;
        // The session is compared before anything is counted, so a ping from a replaced session
        // adds no online time, day or ping count.
        if (call.FormValue(FormFields.SessionId) != account.SessionId)
        {
            return BackendAnswer.Error(StatusCodes.Status403Forbidden, ResponseCode.INVALID_SESSION, "the session is no longer valid");
        }
        unitOfWork.InTransaction(() =>
        {
            onlineTimes.Ping(call.UserId);
            loginDays.Seen(call.UserId);
            return Accounts.Update(call.UserId, changed => changed.PingCount++);
        });
        return BackendAnswer.Done();
    }

    internal BackendAnswer Country(BackendCall call)
    {
        var account = call.Account!;
        // The default only fills the answer here; unlike Login, nothing is written to the account.
        var country = account.CountryCode.Length > 0 ? account.CountryCode : options.DefaultCountryCode;
        return BackendAnswer.Ok(new CountryResult { data = new CountryData { country = country, region = string.Empty, timezone = "UTC", city = string.Empty } });
    }

    /// <summary>
    /// Copies the account attached to the call, without refilling energy or writing to the store.
    /// </summary>
    internal BackendAnswer Info(BackendCall call)
    {
        var account = call.Account!;
        return BackendAnswer.Ok(new UserInfoResult { data = new UserInfoData
        {
            name = account.Name,
            email = account.Email,
            zek = account.Zek,
            cgc = account.Cgc,
            igc = account.Igc,
            heroExp = account.HeroExp,
            accountType = account.AccountType,
            currentMedal = account.CurrentMedal,
            level = account.Level,
            experience = account.Experience,
        } });
    }

    /// <summary>
    /// An empty inventory answers an empty list.
    /// </summary>
    internal BackendAnswer Inventory(BackendCall call)
    {
        var account = call.Account!;
        return BackendAnswer.Ok(new UserInventoryResult
        {
            data = [.. account.Inventory.Select(item => new UserInventoryData { itemId = item.ItemId, itemName = item.ItemName, quantity = item.Quantity })],
        });
    }

    /// <summary>
    /// Every value comes from the options, so the answer is the same for each player.
    /// </summary>
    internal BackendAnswer GameConfig(BackendCall call)
    {
        return BackendAnswer.Ok(new GameServiceConfig
        {
            gameVersion = options.ConfigGameVersion,
            currentSeason = options.ConfigCurrentSeason,
            igcPrice = options.IgcPrice,
            igcPackage = options.IgcPackage,
            rentPrice = new RentList { d7 = options.RentPrice7Days, d14 = options.RentPrice14Days, d30 = options.RentPrice30Days },
            refeshShopPrice = options.ShopRefreshPrice,
            currentEvent = options.CurrentEvent,
            customEvent = options.CustomEvent,
        });
    }

    /// <summary>The caller's energy after today's refill.</summary>
    internal BackendAnswer Energy(BackendCall call) =>
        BackendAnswer.Ok(new EnergyResult { energy = energy.Refill(call.Account!).Energy });

    /// <summary>
    /// Names the player: the first name is free, each later change costs <see cref="BackendOptions.NameChangePrice"/>
    /// CGC, taken in the unit of work of the change. Answers the CGC balance after it; a balance short of the price
    /// answers its code and changes nothing, and a name outside the name rule (after trimming) is refused with a 400.
    /// </summary>
    internal BackendAnswer UpdateName(BackendCall call)
    {
        // Trimming comes before the check, so the length rule applies to exactly the text that is
        // stored. A missing field becomes an empty string.
        var name = call.FormValue(FormFields.Name)?.Trim() ?? string.Empty;
        if (!PlayerNames.IsValid(name))
        {
            throw CallRefusedException.BadInput($"name must have {PlayerNames.MinLength} to {PlayerNames.MaxLength} characters after trimming");
        }
        var price = options.NameChangePrice;
        return unitOfWork.InTransaction(() =>
        {
            // The account is read again inside the unit of work, so the change count and balance
            // that decide the cost belong to the same unit as the payment.
            var account = Accounts.Find(call.UserId) ?? throw new InvalidOperationException($"no account {call.UserId}");
            // With a price of 50, an account with 0 changes pays 0, and one with 1 or more pays
            // 50.
            var cost = account.NameChanges > 0 ? price : 0;
            if (account.Cgc < cost)
            {
                return BackendAnswer.Ok(new ChangeNameResult { code = ResponseCode.NOT_ENOUGHT_CGC, data = account.Cgc });
            }
            // The ledger takes signed amounts, so a cost of 50 is passed as -50; a free first name
            // passes 0.
            ledger.Apply(call.UserId, (BackendLedger.Cgc, -(long)cost));
            // Runs after the ledger, so the account returned here supplies the balance left after
            // payment.
            var named = Accounts.Update(call.UserId, changed =>
            {
                changed.Name = name;
                changed.NameChanges++;
            });
            return BackendAnswer.Ok(new ChangeNameResult { data = named.Cgc });
        });
    }

    /// <summary>
    /// The stored reason is nullable, and null means not banned. That case answers 404; otherwise
    /// the reason's value is sent in the err field.
    /// </summary>
    internal BackendAnswer BanReason(BackendCall call)
    {
        var reason = call.Account!.BanReason;
        return reason is null
            ? BackendAnswer.Error(StatusCodes.Status404NotFound, ResponseCode.REQUEST_ERROR, "the account is not banned")
            : BackendAnswer.Ok(new BanReasonRecord { err = reason.Value });
    }

    internal BackendAnswer Report(BackendCall call)
    {
        var reported = call.FormValue(FormFields.ReportUserID, MaxUserIdLength) ?? string.Empty;
        var comment = call.FormValue(FormFields.Comment, MaxReportCommentLength) ?? string.Empty;
        // The sender named in the form must be the caller, the reported id must not be empty and
        // the reason must be an integer. Failing any of these gives the same answer and stores no
        // report.
        if (call.FormValue(FormFields.UserID) != call.UserId || reported.Length == 0
            || !int.TryParse(call.FormValue(FormFields.Reason), NumberStyles.Integer, CultureInfo.InvariantCulture, out var reason))
        {
            return BackendAnswer.Ok(new SimpleResponse { code = ResponseCode.REQUEST_ERROR, err = "the report is not valid" });
        }
        Accounts.AddReport(call.UserId, reported, reason, comment);
        return BackendAnswer.Done();
    }

    internal BackendAnswer Guild(BackendCall call)
    {
        // The guild is looked up by the route's first argument, not by the caller's own guild id.
        var guild = Accounts.FindGuild(call.Arguments[0]);
        if (guild is null)
        {
            return BackendAnswer.Error(StatusCodes.Status404NotFound, ResponseCode.REQUEST_ERROR, "unknown guild");
        }
        // The fee, approval, creation date and update count are fixed values; the remaining fields
        // come from the stored guild.
        return BackendAnswer.Ok(new GuildResult { data = new GuildData
        {
            rank = guild.Rank,
            guild = new GuildInfo
            {
                _id = guild.Id,
                owner = guild.Owner,
                guildName = guild.Name,
                guildBanner = guild.Banner,
                guildAvatar = guild.Avatar,
                hasChargeFee = false,
                hasApproved = true,
                createDate = DateTime.UnixEpoch,
                rankingPoint = guild.RankingPoint,
                updateInfoCount = 0,
            },
        } });
    }

    /// <summary>
    /// Pays a social link's gold once: the link id counts from 1 up to the number of links and marks entry id − 1;
    /// the answer gives the gold balance after the reward and every link's mark. Another id is refused.
    /// </summary>
    internal BackendAnswer SocialReward(BackendCall call)
    {
        var count = options.SocialNetworkCount;
        // Turns the id into a zero-based index: with 4 links, ids 1 to 4 become 0 to 3.
        var index = call.FormNumber(FormFields.SocialID, 1, count) - 1;
        var account = Accounts.Update(call.UserId, changed =>
        {
            // The check, the mark and the payment share one update, so a repeated claim adds no
            // gold and still answers the current balance and marks.
            if (!changed.ClaimedSocialRewards.Contains(index))
            {
                changed.ClaimedSocialRewards.Add(index);
                changed.Igc += options.SocialRewardIgc;
            }
        });
        // Gives one flag per configured link, in index order: with 4 links and 0 and 2 claimed,
        // the result is true, false, true, false.
        var social = Enumerable.Range(0, count).Select(account.ClaimedSocialRewards.Contains);
        return BackendAnswer.Ok(new SocailResult { social = [.. social], igc = account.Igc });
    }

    /// <summary>
    /// Whole milliseconds until the token expires, with any fraction dropped: 1.5 seconds left
    /// gives 1500, and an expired token gives 0 rather than a negative number.
    /// </summary>
    private long TokenDuration(BackendCall call) =>
        Math.Max(0, (long)(call.TokenExpiresAt - clock.GetUtcNow()).TotalMilliseconds);

    /// <summary>
    /// Gets the shop refresh counts for the account and clock, then passes them to the overload
    /// that fills the record.
    /// </summary>
    private static UserData UserRecord(Account account, TimeProvider clock) => UserRecord(account, ShopRefreshCounts.Today(account, clock));

    /// <summary>
    /// The session id in this record is the one Ping expects back. The in-game status is always
    /// false here.
    /// </summary>
    private static UserData UserRecord(Account account, (int Igc, int Iap, int Rent) refreshes) => new()
    {
        userID = account.UserId,
        name = account.Name,
        zek = account.Zek,
        cgc = account.Cgc,
        igc = account.Igc,
        heroExp = account.HeroExp,
        energy = account.Energy,
        rankingPoint = account.RankingPoint,
        inGameStatus = false,
        walletAddress = account.WalletAddress,
        totalCoopEarnedCGC = account.TotalCoopEarnedCgc,
        refeshIAPShopCount = refreshes.Iap,
        refeshIGCShopCount = refreshes.Igc,
        refeshRentShopCount = refreshes.Rent,
        sessionId = account.SessionId,
        countryCode = account.CountryCode,
        guildID = account.GuildId,
        accountType = account.AccountType,
        tournamentId = account.TournamentId,
        currentMedal = account.CurrentMedal,
    };
}

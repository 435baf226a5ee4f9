using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.playerdata;
using game.shop.currencies;
using kolra.userdata.stats;
using kolra.web;

namespace game_service;

/// <summary>Sign-in, token refresh, ping and the player's account: profile, balances, inventory, name, reports, guild.</summary>
public static partial class GameService
{

    public static UserData? UserData { get => State.UserData; set => State.UserData = value; }

    public static UserInfoData? UserInfoData { get => State.UserInfoData; set => State.UserInfoData = value; }

    public static List<UserInventoryData> UserInventoryDataList { get => State.UserInventoryDataList; set => State.UserInventoryDataList = value; }

    public static GameServiceConfig? ConfigData { get => State.ConfigData; set => State.ConfigData = value; }

    public static GuildInfo? GuildInfoData { get => State.GuildInfoData; set => State.GuildInfoData = value; }

    public static string CurrentTournamentId { get => State.CurrentTournamentId; set => State.CurrentTournamentId = value; }

    public static int ShopRefreshPrice { get => State.ShopRefreshPrice; set => State.ShopRefreshPrice = value; }

    /// <summary>
    /// Signs in with the cloud identity token. The session watch stops while the sign-in is under way (the backend's
    /// new session id is this sign-in's own), and answers of requests sent before or during it no longer end the
    /// session. On success the account's balances and stats are taken over, the session and token expiry are stored
    /// and the session watch starts; on another code only the token is kept.
    /// </summary>
    public static async Task<LoginResult> Login(string authToken)
    {
        State.signInGeneration++;
        StopListenSessionIdChanged();
        AuthToken = authToken;
        GameServiceAPI.Log("Login, game version " + State.version);
        LoginResult result;
        try
        {
            result = await GameServiceAPI.Post<LoginResult>(UserRoutes.Login, WebRequestBuilder.BuilForm(FormFields.DeviceId, GetUID()));
        }
        catch (GameServiceException exception)
        {
            GameServiceAPI.LogError("Login: " + exception.Message);
            return new LoginResult { code = exception.code, err = exception.err };
        }
        if (result.code != ResponseCode.SUCCESS)
        {
            GameServiceAPI.LogError("Login failed: " + result.code);
            return result;
        }
        if (result.user is null)
        {
            GameServiceAPI.LogError("Login answered success without a user.");
            return new LoginResult { code = ResponseCode.EMPTY, err = "no user in the login answer" };
        }
        State.signInGeneration++;
        TakeOverAccount(result.user);
        SetTokenExpiry(result.tokenDuration);
        ListenSessionIdChanged();
        return result;
    }

    /// <summary>Sends the fresh identity token; the expiry follows the answer's duration whatever its code.</summary>
    public static async Task<RefreshTokenResult> RefreshToken(string authToken)
    {
        AuthToken = authToken;
        try
        {
            var result = await GameServiceAPI.PostWithoutRefresh<RefreshTokenResult>(UserRoutes.RefreshToken, null);
            SetTokenExpiry(result.tokenDuration);
            return result;
        }
        catch (GameServiceException exception)
        {
            return new RefreshTokenResult { code = exception.code };
        }
    }

    /// <summary>Tells the backend the session is alive; the answer and any failure are dropped (session events still fire).</summary>
    public static async Task Ping()
    {
        try
        {
            await GameServiceAPI.Post(UserRoutes.Ping, WebRequestBuilder.BuilForm(FormFields.SessionId, SessionId));
        }
        catch (GameServiceException)
        {
            // A ping that fails has no effect.
        }
    }

    /// <summary>The player's country code, or the default text when it cannot be had.</summary>
    public static async Task<string> GetCountryCode()
    {
        if (string.IsNullOrEmpty(GameServiceURL))
        {
            return DefaultText;
        }
        var result = await Call(nameof(GetCountryCode), () => GameServiceAPI.Get<CountryResult>(UserRoutes.Country));
        return result.code == ResponseCode.SUCCESS && result.data is not null ? result.data.country : DefaultText;
    }

    public static Task<UserInfoResult> GetUserInfo() =>
        Read<UserInfoResult>(nameof(GetUserInfo), UserRoutes.UserInfo, static answer => UserInfoData = answer.data);

    /// <summary>
    /// Reads the inventory and brings the item currencies to the backend's quantities: set when
    /// <paramref name="setValue"/>, else by adding the difference; an item currency the answer does not name becomes 0.
    /// </summary>
    public static async Task<UserInventoryResult> GetUserInventory(bool setValue)
    {
        var result = await ValidatedCall(nameof(GetUserInventory), () => GameServiceAPI.Get<UserInventoryResult>(UserRoutes.Inventory));
        if (result.code != ResponseCode.SUCCESS)
        {
            return result;
        }
        UserInventoryDataList = result.data;
        InventoryCurrencies.Apply(result.data, setValue);
        return result;
    }

    /// <summary>Reads the game configuration and the shop refresh price; any failure leaves no configuration.</summary>
    public static async Task GetGameConfig()
    {
        try
        {
            var config = await GameServiceAPI.Get<GameServiceConfig>(ConfigRoutes.GameConfig);
            ConfigData = config;
            ShopRefreshPrice = (int)(config.refeshShopPrice * Math.Pow(2, UserSaveData.Ins.refeshIAPCount));
        }
        catch (Exception exception)
        {
            GameServiceAPI.LogError("The game configuration could not be read: " + exception.Message);
            ConfigData = null;
        }
    }

    public static Task<EnergyResult> GetEnergy() =>
        Call(nameof(GetEnergy), () => GameServiceAPI.Get<EnergyResult>(UserRoutes.Energy));

    public static Task<ChangeNameResult> UpdateName(string username) =>
        ValidatedCall(nameof(UpdateName),
            () => GameServiceAPI.Post<ChangeNameResult>(UserRoutes.UpdateName, WebRequestBuilder.BuilForm(FormFields.Name, username)));

    /// <summary>Why the account is banned; none when it cannot be read.</summary>
    public static async Task<Backend.Contract.Records.BanReason?> BanReason()
    {
        try
        {
            return await GameServiceAPI.Get<Backend.Contract.Records.BanReason>(UserRoutes.BanReason);
        }
        catch (GameServiceException exception)
        {
            GameServiceAPI.LogError("BanReason: " + exception.Message);
            return null;
        }
    }

    public static Task<SimpleResponse> ReportUser(string userID, string reportUserID, int reason, string comment) =>
        Call(nameof(ReportUser), () => GameServiceAPI.Post<SimpleResponse>(UserRoutes.Report,
            WebRequestBuilder.BuilForm(FormFields.UserID, userID, FormFields.ReportUserID, reportUserID, FormFields.Reason, reason, FormFields.Comment, comment)));

    /// <summary>Sends a support form ("support" or "request") with its subject, message and an optional reply address.</summary>
    public static Task<SimpleResponse> SendSupportRequest(string kind, string subject, string message, string email) =>
        Call(nameof(SendSupportRequest), () => GameServiceAPI.Post<SimpleResponse>(SupportRoutes.SupportRequest,
            WebRequestBuilder.BuilForm(FormFields.Kind, kind, FormFields.Subject, subject, FormFields.Message, message, FormFields.Email, email)));

    /// <summary>Reads a guild and caches it; an answer without data fails the call.</summary>
    public static Task<GuildResult> GetGuildInfoData(string guildID) =>
        Call(nameof(GetGuildInfoData), async () =>
        {
            var answer = await GameServiceAPI.Get<GuildResult>(GameServiceAPI.Route(GuildRoutes.Guild, guildID));
            GuildInfoData = (answer.data ?? throw new InvalidOperationException("The guild answer holds no data.")).guild;
            return answer;
        });

    public static Task<SocailResult> CheckSocialReward(int socialID) =>
        Call(nameof(CheckSocialReward),
            () => GameServiceAPI.Post<SocailResult>(UserRoutes.SocialReward, WebRequestBuilder.BuilFormWithEncrypt(FormFields.SocialID, socialID)));

    private static void TakeOverAccount(UserData user)
    {
        UserData = user;
        CGC.SetValue(user.cgc);
        ZEK.SetValue(user.zek);
        IGC.SetValue(user.igc);
        HeroExp.SetValue(user.heroExp);
        Energy.SetAmount(user.energy);
        UserStatIds.SetUserId(user.userID);
        UserStatIds.SetUserName(user.name);
        UserStatIds.SetRankingPoint(user.rankingPoint);
        UserStatIds.SetCurrentMedal(user.currentMedal);
        UserStatIds.SetTotalCoopEarnedCgc(user.totalCoopEarnedCGC);
        SessionId = string.IsNullOrEmpty(user.sessionId) ? DefaultText : user.sessionId;
        CurrentTournamentId = user.tournamentId;
    }
}

using System.Globalization;
using System.Text.Json;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.core;
using game.playerdata;
using game_service;
using kolra;
using kolra.boot;
using kolra.util;
using kolra.web;

namespace game.boot;

/// <summary>
/// The boot step that picks the backend service of this run and sets <see cref="GameService.GameServiceURL"/>. In the
/// live environment it probes the service chosen last, else fetches the server list (saved, sorted by priority) and
/// probes its services in order, else the default address; the first that answers asks for the review address of
/// this app version, and no answer at all shows an alert that quits. Each request waits at most
/// <see cref="kProbeTimeOut"/> seconds. Other environments use the default address without a request.
/// </summary>
public sealed class UpdateServerNames : BootStep
{
    public const int kProbeTimeOut = 3;
    public const string kProbePath = "server/probe/";

    /// <summary>The review path, filled with the app's version code.</summary>
    public const string kReviewPathFormat = "server/review/{0}/";

    public const string kNoServiceTitle = "TXT_NO_SERVICE_TITLE";
    public const string kNoServiceMessage = "TXT_NO_SERVICE_DESC";
    public const string kNoServiceButton = "TXT_QUIT";

    private const string kDisplayName = "Server selection";
    private const string kSecureScheme = "https";

    private static GameConfig Config => GameConfig.Ins ?? throw new InvalidOperationException("The GameConfig asset is missing.");

    public override void OnStep() => RunAsync(SelectService);

    public override string ToString() => kDisplayName;

    /// <summary>Whether the service answers its probe within the time-out without an error status.</summary>
    public static async Task<bool> CheckServiceAvaiable(string url)
    {
        try
        {
            await WithProbeTimeOut(() => RestAPI.GET(Address(url, kProbePath)));
            return true;
        }
        catch (WebRequestException failure)
        {
            Log.Warning($"The backend service {url} does not answer: {failure.Message}");
            return false;
        }
    }

    /// <summary>Probes the services in order, one at a time, and selects the first that answers; false when none does.</summary>
    public async Task<bool> UpdateSelectedServices(List<ServiceName> services)
    {
        var save = ServiceNameSave.Ins;
        foreach (var service in services)
        {
            if (await CheckServiceAvaiable(service.url))
            {
                save.selectedService = service;
                save.Save();
                await TryGetReviewURLAndSelect(service.url);
                return true;
            }
        }
        return false;
    }

    /// <summary>Asks the service for the review address of this version, sets the backend address and completes the step.</summary>
    public async Task TryGetReviewURLAndSelect(string url)
    {
        var path = string.Format(CultureInfo.InvariantCulture, kReviewPathFormat, AndroidVersionInfo.VersionCode);
        try
        {
            var answer = await WithProbeTimeOut(() => RestAPI.GET<ServerConfigResult>(Address(url, path)));
            GameService.GameServiceURL = ReviewedAddress(answer?.server, url);
        }
        catch (Exception failure) when (failure is WebRequestException or JsonException)
        {
            GameService.GameServiceURL = url;
        }
        Complete();
    }

    public static void ShowNoServiceAlert() => NativeAlert.Show(
        TextHelpers.Translate(kNoServiceTitle, false), TextHelpers.Translate(kNoServiceMessage, false), TextHelpers.Translate(kNoServiceButton, false));

    private async Task SelectService()
    {
        if (GlobalConfig.Environment != LaunchEnvironment.Live)
        {
            GameService.GameServiceURL = Config.GameServiceURL;
            Complete();
            return;
        }
        var save = ServiceNameSave.Ins;
        if (save.selectedService is { } selected && await CheckServiceAvaiable(selected.url))
        {
            await TryGetReviewURLAndSelect(selected.url);
            return;
        }
        await FetchServiceList(save);
        if (save.serviceNames.Count > 0 && await UpdateSelectedServices(save.serviceNames))
        {
            return;
        }
        var fallback = Config.GameServiceURL;
        if (await CheckServiceAvaiable(fallback))
        {
            await TryGetReviewURLAndSelect(fallback);
        }
        else
        {
            ShowNoServiceAlert();
        }
    }

    /// <summary>A successful non-empty list replaces the saved one, sorted by priority with ties in the list's order.</summary>
    private static async Task FetchServiceList(ServiceNameSave save)
    {
        try
        {
            var answer = await WithProbeTimeOut(() => RestAPI.GET<ServerNamesResult>(Config.serverListURL));
            if (answer is { code: ResponseCode.SUCCESS, data: { Count: > 0 } services })
            {
                save.serviceNames = services.OrderBy(static service => service.piority).ToList();
                save.Save();
            }
        }
        catch (Exception failure) when (failure is WebRequestException or JsonException)
        {
            Log.Warning($"The server list could not be read; the saved list stays: {failure.Message}");
        }
    }

    /// <summary>
    /// The review answer's server when it is an absolute https address; otherwise the probed address stays, since an
    /// empty or other address would point every backend call nowhere or at an unsecured server.
    /// </summary>
    private static string ReviewedAddress(string? server, string probed)
    {
        if (Uri.TryCreate(server, UriKind.Absolute, out var address) && address.Scheme == kSecureScheme)
        {
            return server!;
        }
        Log.Warning($"The review answer names no https server (\"{server}\"); the backend stays at {probed}.");
        return probed;
    }

    private static async Task<T> WithProbeTimeOut<T>(Func<Task<T>> request)
    {
        RestAPI.timeOut = kProbeTimeOut;
        try
        {
            return await request();
        }
        finally
        {
            RestAPI.timeOut = 0;
        }
    }

    private static string Address(string url, string path) => url.EndsWith('/') ? url + path : url + "/" + path;

    /// <summary>The answer of the review address: the base address to use.</summary>
    public sealed class ServerConfigResult
    {
        public string? server;
    }
}

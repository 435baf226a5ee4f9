using game_service;
using kolra;
using kolra.web;

namespace Game.Tests.Services;

/// <summary>
/// Runs a backend call against the stand-in's echo action (the call's own action follows the echo path) with the
/// request log on, and gives back the log, or the request address and what the echo read from the request.
/// </summary>
internal static class EchoedCall
{
    private const string RequestPrefix = "[GameService] Request ";
    private const string ResponsePrefix = "[GameService] Response ";

    /// <summary>The log lines of the call: among them the request address and the echo's answer.</summary>
    public static string Log(LocalBackend backend, Func<Task> call)
    {
        using var capture = Engine.Log.Capture();
        GlobalConfig.SelectedProfile = new ProfileConfig { logRestApi = true };
        var url = GameService.GameServiceURL;
        GameService.GameServiceURL = url + "diagnostics/echo/";
        try
        {
            backend.Run(call);
        }
        finally
        {
            GameService.GameServiceURL = url;
            GlobalConfig.SelectedProfile = null;
        }
        return capture.All;
    }

    public static (string Address, EchoResult Echo) Run(LocalBackend backend, Func<Task> call)
    {
        var lines = Log(backend, call).Split('\n');
        var request = lines.Last(line => line.StartsWith(RequestPrefix, StringComparison.Ordinal));
        var response = lines.Last(line => line.StartsWith(ResponsePrefix, StringComparison.Ordinal));
        var echo = RestAPI.Deserialize<EchoResult>(response[(response.IndexOf(" | ", StringComparison.Ordinal) + 3)..])!;
        return (request[(request.LastIndexOf(' ') + 1)..], echo);
    }
}

using Backend.Contract;
using Backend.Contract.Records;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// What a client asks before it picks a backend: the server list, the probe that says a service answers, and the
/// review address of an app version.
/// </summary>
internal sealed class ServerHandlers(BackendOptions options)
{
    public const string List = "server/list";
    public const string Probe = "server/probe";
    public const string Review = "server/review/{version}";

    internal BackendAnswer ServiceList(BackendCall call) => BackendAnswer.Data(options.ServiceNames.Count > 0
        ? options.ServiceNames.Select(static entry => new { piority = entry.Piority, url = entry.Url })
        : [new { piority = 0, url = call.BaseUrl }]);

    internal BackendAnswer ReviewAddress(BackendCall call)
    {
        var version = call.ArgumentNumber(0, "version", 0, int.MaxValue);
        return options.ReviewServer.Length > 0
            ? BackendAnswer.Ok(new { server = options.ReviewServer })
            : BackendAnswer.Error(StatusCodes.Status404NotFound, ResponseCode.REQUEST_ERROR, $"no review server for version {version}");
    }
}

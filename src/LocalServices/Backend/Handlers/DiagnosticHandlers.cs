using Backend.Contract;

namespace LocalServices.Backend.Handlers;

/// <summary>An action that answers what it received, so that tests can see the request format as the server reads it.</summary>
internal sealed class DiagnosticHandlers
{
    public const string Echo = "diagnostics/echo/{*rest}";

    internal static BackendAnswer Answer(BackendCall call) => BackendAnswer.Ok(new
    {
        code = ResponseCode.SUCCESS,
        err = string.Empty,
        method = call.Method,
        path = call.Arguments,
        query = call.Query.Select(pair => new[] { pair.Key, pair.Value }),
        form = call.Form.Select(pair => new[] { pair.Key, pair.Value }),
        encrypted = call.Encrypted,
        version = call.GameVersion,
        platform = call.Platform,
    });
}

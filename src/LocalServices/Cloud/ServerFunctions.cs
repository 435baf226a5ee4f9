using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace LocalServices.Cloud;

/// <summary>One call of a server function: the signed-in caller (none when anonymous) and its named values.</summary>
public sealed record FunctionCall(string? UserId, JsonObject Data);

/// <summary>The server functions of the cloud stand-in, callable by name; each answers a text.</summary>
public sealed class ServerFunctions
{
    private readonly ConcurrentDictionary<string, Func<FunctionCall, string>> _functions = new(StringComparer.Ordinal);

    public void Register(string name, Func<FunctionCall, string> function) => _functions[name] = function;

    public bool TryGet(string name, out Func<FunctionCall, string> function) => _functions.TryGetValue(name, out function!);
}

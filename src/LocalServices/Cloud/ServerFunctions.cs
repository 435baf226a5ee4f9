using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using LocalServices.Wire;

namespace LocalServices.Cloud;

/// <summary>
/// One call of a server function: the signed-in caller (none when anonymous) and its named values. A function reads
/// its values with <see cref="JsonFields"/> and throws <see cref="CallRefusedException"/> for input it cannot use.
/// </summary>
public sealed record FunctionCall(string? UserId, JsonObject Data)
{
    /// <summary>The signed-in caller; an anonymous call is refused as unauthorised.</summary>
    public string SignedInUser => UserId ?? throw CallRefusedException.Unauthorised("the function needs a signed-in caller");
}

/// <summary>The server functions of the cloud stand-in, callable by name; each answers a text.</summary>
public sealed class ServerFunctions
{
    private readonly ConcurrentDictionary<string, Func<FunctionCall, string>> _functions = new(StringComparer.Ordinal);

    public void Register(string name, Func<FunctionCall, string> function) => _functions[name] = function;

    public bool TryGet(string name, out Func<FunctionCall, string> function) => _functions.TryGetValue(name, out function!);
}

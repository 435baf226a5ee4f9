using System.Net;
using System.Reflection;
using System.Text.RegularExpressions;
using Backend.Contract;
using Backend.Contract.Routes;

namespace Game.Tests.Services;

/// <summary>The contract between the game and its backend: each of its routes is mapped by the services and called by the game's backend client.</summary>
[ServicesHost]
public class BackendContractTests
{
    /// <summary>Every route constant of the contract, by the name the code uses, e.g. "UserRoutes.Login".</summary>
    private static readonly IReadOnlyList<(string Name, string Template)> s_routes =
        typeof(UserRoutes).Assembly.GetTypes()
            .Where(static type => type.Namespace == typeof(UserRoutes).Namespace && type.IsAbstract && type.IsSealed)
            .SelectMany(static type => type.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(static field => field.IsLiteral)
                .Select(field => (type.Name + "." + field.Name, (string)field.GetRawConstantValue()!)))
            .ToList();

    [Fact]
    public void Every_contract_route_is_mapped_by_the_backend()
    {
        Assert.True(s_routes.Count > 100, "the contract's routes were not found");
        using var backend = new LocalBackend();
        using var calls = new RawCalls(backend);
        var unmapped = s_routes.Where(route =>
        {
            var action = Regex.Replace(route.Template, @"\{[^}]+\}", "1");
            return Unknown(calls.Get(action + "/", null)) && Unknown(calls.PostForm(action, [], null));
        }).Select(static route => route.Name).ToList();
        Assert.Empty(unmapped);
    }

    /// <summary>An unknown action, a known one of another method, a GET without its query segment, another casing, an action inside an action.</summary>
    [Theory]
    [InlineData("GET", "no/such/action/")]
    [InlineData("POST", "no/such/action")]
    [InlineData("POST", "news")]
    [InlineData("GET", "quest/rookie/claim/")]
    [InlineData("GET", "news")]
    [InlineData("GET", "Quest/Rookie/")]
    [InlineData("POST", "user/login/extra")]
    public void An_action_no_route_names_gets_the_unknown_action_answer(string method, string action)
    {
        using var backend = new LocalBackend();
        using var calls = new RawCalls(backend);
        var answer = method == "GET" ? calls.Get(action, null) : calls.PostForm(action, [], null);
        Assert.Equal(HttpStatusCode.NotFound, answer.Status);
        Assert.Equal($$"""{"code":{{(int)ResponseCode.REQUEST_ERROR}},"err":"unknown action"}""", answer.Body);
    }

    [Fact]
    public void Every_contract_route_is_called_by_the_game()
    {
        var client = string.Join('\n', Directory.EnumerateFiles(Path.Combine(RepositoryFolder.Root, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(static file => !file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(File.ReadAllText));
        var uncalled = s_routes.Where(route => !Regex.IsMatch(client, @"\b" + Regex.Escape(route.Name) + @"\b")).Select(static route => route.Name).ToList();
        Assert.Empty(uncalled);
    }

    private static bool Unknown((HttpStatusCode Status, string Body) answer) =>
        answer.Status == HttpStatusCode.NotFound && answer.Body.Contains("unknown action", StringComparison.Ordinal);
}

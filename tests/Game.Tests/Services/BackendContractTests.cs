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
    public void Every_contract_route_is_mapped_by_the_backend_with_the_method_the_contract_states_and_only_that()
    {
        Assert.True(s_routes.Count > 100, "the contract's routes were not found");
        using var backend = new LocalBackend();
        using var calls = new RawCalls(backend);
        var mismapped = s_routes.Where(route =>
        {
            var action = Regex.Replace(route.Template, @"\{[^}]+\}", "1");
            var stated = RouteMethods.Of(route.Template);
            var other = stated == RouteMethods.Get ? RouteMethods.Post : RouteMethods.Get;
            var answered = (Get: !Unknown(calls.Get(action + "/", null)), Post: !Unknown(calls.PostForm(action, [], null)));
            // The other method may reach another route whose template takes this path too (e.g. "{name}" over a fixed segment).
            var otherAnswered = other == RouteMethods.Get ? answered.Get : answered.Post;
            return !(stated == RouteMethods.Get ? answered.Get : answered.Post) || (otherAnswered && !ReachesAnother(route, action, other));
        }).Select(static route => route.Name).ToList();
        Assert.Empty(mismapped);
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

    private static bool ReachesAnother((string Name, string Template) route, string action, string method) =>
        s_routes.Any(other => other != route && RouteMethods.Of(other.Template) == method
            && Regex.IsMatch(action, "^" + Regex.Replace(Regex.Escape(other.Template), @"\\\{(\\\*)?[^}]+}", "[^/]+") + "$"));

    private static bool Unknown((HttpStatusCode Status, string Body) answer) =>
        answer.Status == HttpStatusCode.NotFound && answer.Body.Contains("unknown action", StringComparison.Ordinal);
}

using System.Text.RegularExpressions;
using Backend.Contract.Routes;
using Game.Tests.Framework;

namespace Game.Tests.Services;

/// <summary>
/// The answers of the backend byte for byte: a signed-in player on a fixed clock calls every route once, as a GET and as a
/// POST with an empty form, and the answers equal the kept snapshot. Masked: the player's own ids, token and drawn name,
/// the services' port, and the numbers of the hero shops, which are drawn from the player's id.
/// </summary>
[ServicesHost]
public sealed partial class BackendAnswerSnapshotTests
{
    private static readonly string s_snapshot = Path.Combine(RepositoryFolder.Root, "tests", "Game.Tests", "Services", "BackendAnswers.snapshot");

    /// <summary>The routes whose answers list the heroes drawn for the player.</summary>
    private static readonly string[] s_drawnRoutes = ["shop/hero/", "shop/rent"];

    [Fact]
    public void Every_route_answers_as_the_snapshot_keeps_it()
    {
        var recorder = new BackendAnswerRecorder();
        using (var backend = new LocalBackend(options => options.BackendFilters.Add(recorder),
            clock: new ManualWallClock(new DateTimeOffset(2027, 5, 3, 10, 0, 0, TimeSpan.Zero))))
        {
            backend.Login();
            using var calls = new RawCalls(backend);
            var token = backend.IdToken();
            foreach (var route in Routes())
            {
                var action = ArgumentPattern().Replace(route, "1");
                calls.Get(action + "/", token);
                calls.PostForm(action, [], token);
            }
            var host = backend.Services.BackendUrl.Authority;
            var answers = string.Join('\n', recorder.Answers.Select(answer => Masked(answer, backend.User.UserId, token, host))) + "\n";
            if (Environment.GetEnvironmentVariable("HERODEFENCE_WRITE_SNAPSHOT") == "1")
            {
                File.WriteAllText(s_snapshot, answers);
            }
            Assert.Equal(File.ReadAllText(s_snapshot), answers);
        }
    }

    /// <summary>Every route template of the contract, family by family in name order.</summary>
    private static IEnumerable<string> Routes() =>
        typeof(UserRoutes).Assembly.GetTypes()
            .Where(static type => type.Namespace == typeof(UserRoutes).Namespace && type.IsAbstract && type.IsSealed)
            .OrderBy(static type => type.Name, StringComparer.Ordinal)
            .SelectMany(static type => type.GetFields().Where(static field => field.IsLiteral).OrderBy(static field => field.Name, StringComparer.Ordinal))
            .Select(static field => (string)field.GetRawConstantValue()!);

    private static string Masked(string answer, string userId, string token, string host)
    {
        var masked = answer.Replace(userId, "USER", StringComparison.Ordinal).Replace(token, "TOKEN", StringComparison.Ordinal)
            .Replace(host, "HOST", StringComparison.Ordinal);
        masked = Guid().Replace(masked, "GUID");
        if (!s_drawnRoutes.Any(route => masked.StartsWith(route, StringComparison.Ordinal)))
        {
            return masked;
        }
        var body = masked.IndexOf('{', StringComparison.Ordinal);
        return masked[..body] + Digits().Replace(masked[body..], "9");
    }

    [GeneratedRegex(@"\{[^}]+\}")]
    private static partial Regex ArgumentPattern();

    [GeneratedRegex(@"[0-9a-fA-F]{8}-?[0-9a-fA-F]{4}-?[0-9a-fA-F]{4}-?[0-9a-fA-F]{4}-?[0-9a-fA-F]{12}|[0-9a-f]{24}")]
    private static partial Regex Guid();

    /// <summary>A number, or a text of digits or none (a drawn card's token id).</summary>
    [GeneratedRegex(@"-?[0-9]+|""[0-9]*""")]
    private static partial Regex Digits();
}

using System.Net;
using Engine;
using Engine.Platform;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Game.Tests.Services;
using kolra.boot.accounts;
using kolra.services;
using LocalServices;
using LocalServices.Cloud.Accounts;

namespace Game.Tests.Accounts;

/// <summary>
/// One device against the local services on loopback, whose clock the test drives. Each game is a headless host on the
/// device's data folder with the cloud client pointed at the services and started (a kept sign-in restored);
/// <see cref="Restart"/> ends the game and starts another on the same folder, as a phone restarts the app. Sign-in
/// outcomes of the current game are recorded in order ("success USERID" or "failed CODE").
/// </summary>
internal sealed class AccountRig : IDisposable
{
    public const string kPassword = "secret1";

    private const int kMaxFrames = 3000;
    private static readonly TimeSpan s_ioWait = TimeSpan.FromMilliseconds(5);

    private readonly TestDevice _device = new();
    private readonly HttpClient _http = new();
    private int _addresses;

    /// <summary>The services keep their state in the SQLite file at <paramref name="sqliteFile"/> when one is named.</summary>
    public AccountRig(int passwordHashIterations = 1000, string? sqliteFile = null)
    {
        Host = _device.NewHost();
        var options = new LocalServicesOptions { Clock = Clock, DatabasePath = sqliteFile };
        options.Cloud.PasswordHashIterations = passwordHashIterations;
        Services = Host.Wait(LocalServicesHost.StartAsync(sqliteFile is null ? TestStorage.Apply(options) : TestStorage.KeepSqlite(options)));
        StartGame(Services.CloudUrl);
    }

    public ManualWallClock Clock { get; } = new(new DateTimeOffset(2025, 3, 1, 12, 0, 0, TimeSpan.Zero));

    public LocalServicesHost Services { get; }

    public HeadlessHost Host { get; private set; }

    public List<string> Outcomes { get; } = [];

    public string DataFolder => _device.DataFolder;

    /// <summary>Ends the game and starts another on the same folder, its cloud client pointed at the address when one is given.</summary>
    public void Restart(Uri? cloudUrl = null)
    {
        Host.World.Quit();
        Host.Dispose();
        Host = _device.NewHost();
        StartGame(cloudUrl ?? Services.CloudUrl);
    }

    /// <summary>
    /// Starts a sign-in on the game's main thread (under its context, so the test runner's context does not wait for
    /// the sign-in's continuations, which only the game's frames run).
    /// </summary>
    public void Login(AuthType type)
    {
        Host.Enter();
        Authenticate.Login(type);
    }

    public void LoginWithEmail(string address, string password)
    {
        Host.Enter();
        Authenticate.LoginWithEmail(address, password);
    }

    public T Run<T>(Func<Task<T>> call) => Host.Wait(call);

    public void Run(Func<Task> call) => Host.Wait(call);

    /// <summary>Steps frames, taking loopback answers between them, until the sign-in outcomes count reaches the number.</summary>
    public void AwaitOutcomes(int count) => StepUntil(() => Outcomes.Count >= count, $"{count} sign-in outcomes");

    /// <summary>
    /// Steps frames until the condition holds, waiting up to 5 ms for loopback answers between two frames, so a busy
    /// machine's slow answers arrive within the bound of 3000 frames.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        for (var frame = 0; frame < kMaxFrames && !condition(); frame++)
        {
            Host.Step();
            Host.World.MainContext.WaitForWork(s_ioWait);
        }
        Assert.True(condition(), $"{what} did not happen within {kMaxFrames} frames.");
    }

    /// <summary>A fresh address for each call.</summary>
    public string NewAddress() => $"player{++_addresses}@example.com";

    /// <summary>Creates an e-mail account through the game's sign-in service; it is left signed in, unverified.</summary>
    public CloudUser CreateAccount(string address, string password = kPassword) =>
        Run(() => Authenticate.CreateUserWithEmailAndPassword(address, password));

    /// <summary>Posts a JSON body to the cloud stand-in, with an identity token when one is given.</summary>
    public (HttpStatusCode Status, string Body) Post(string path, string json, string? token = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Services.CloudUrl, path))
        {
            Content = new StringContent(json, System.Text.Encoding.UTF8, "application/json"),
        };
        if (token is not null)
        {
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        }
        return Run(async () =>
        {
            using var answer = await _http.SendAsync(request);
            return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
        });
    }

    /// <summary>Opens the link of the latest mail of that kind to the address, as the player's browser would.</summary>
    public HttpStatusCode OpenMailLink(string address, MailKind kind)
    {
        var link = Services.Cloud.Outbox.MailsTo(address).Last(mail => mail.Kind == kind).Link;
        return Run(async () => (await _http.GetAsync(link)).StatusCode);
    }

    /// <summary>Sends the reset form of a password-reset link with a new password.</summary>
    public HttpStatusCode ResetPassword(string address, string password)
    {
        var link = new Uri(Services.Cloud.Outbox.MailsTo(address).Last(mail => mail.Kind == MailKind.ResetPassword).Link);
        var code = System.Web.HttpUtility.ParseQueryString(link.Query)[AccountActions.CodeKey]!;
        var form = new FormUrlEncodedContent([new(AccountActions.CodeKey, code), new("newPassword", password)]);
        return Run(async () => (await _http.PostAsync(link.GetLeftPart(UriPartial.Path), form)).StatusCode);
    }

    /// <summary>A verified e-mail account, signed out.</summary>
    public string VerifiedAccount(string password = kPassword)
    {
        var address = NewAddress();
        CreateAccount(address, password);
        Assert.Equal(HttpStatusCode.OK, OpenMailLink(address, MailKind.VerifyEmail));
        CloudBackend.Auth.SignOut();
        return address;
    }

    public void Dispose()
    {
        Host.Enter();
        Host.Wait(Services.DisposeAsync().AsTask());
        Host.Dispose();
        _http.Dispose();
        _device.Dispose();
    }

    private void StartGame(Uri cloudUrl)
    {
        Outcomes.Clear();
        CloudBackend.Configure(cloudUrl);
        FirebaseManager.Init();
        Host.StepUntil(() => FirebaseManager.Initialized, 600, "the cloud client's start");
        Authenticate.authenticateSuccess += user => Outcomes.Add("success " + user.UserId);
        Authenticate.authenticateFailed += code => Outcomes.Add(Invariant($"failed {code}"));
    }

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}

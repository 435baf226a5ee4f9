/*
 * Runs the boot step that reads the news against a local backend and checks whether it arms the
 * news trigger and what it keeps. The step reports its end through a callback, which is turned
 * into a task so that the host can be run until it completes. With remote player data it also sets
 * off a broadcast read in the background, and the helpers wait for that before a test looks at
 * anything. The last test leaves the step out and fetches the picture addresses directly.
 */
using System.Net;
using Engine;
using game.liveops.mail_news;
using game.lobby;
using Game.Tests.Services;
using game_service;
using kolra;
using LocalServices.Backend;

namespace Game.Tests.Mail;

/// <summary>The news boot step over loopback, and the news pictures the local backend serves.</summary>
[ServicesHost]
public sealed class ServerNewsStepTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    public ServerNewsStepTests() => _backend.Login();

    public void Dispose()
    {
        // The store stops listening while the backend it reads from still exists.
        BroadcastMessageStore.StopListening();
        _backend.Dispose();
    }

    private void RunStep(bool storeRemoteData)
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = storeRemoteData };
        // Armed triggers are static state, so one left by an earlier run would make the step look
        // successful.
        PendingTriggers.Disarm(TriggerHandler.kShowNews);
        var step = new SceneObject("News step").AddComponent<UpdateServerNews>();
        var done = new TaskCompletionSource();
        step.onCompleted = () => done.TrySetResult();
        step.OnStep();
        _backend.Host.Wait(done.Task);
        if (storeRemoteData)
        {
            WaitOutBroadcastRead();
        }
    }

    /// <summary>Waits, within 5 s, for the broadcast read the notice's first value starts, and then for its answer.</summary>
    private void WaitOutBroadcastRead()
    {
        // At most 500 waits of 10 ms. Running out of them does not fail here; the tests' own
        // assertions decide.
        for (var i = 0; i < 500 && _backend.Calls("broadcast") == 0; i++)
        {
            _backend.Host.Wait(Task.Delay(10));
        }
        _backend.Host.Wait(BroadcastMessageStore.Reloading);
    }

    private static bool NewsArmed() => PendingTriggers.TryGetArmed(TriggerHandler.kShowNews, out _);

    [Fact]
    public void With_news_on_the_backend_the_step_arms_the_news_trigger_and_keeps_the_news()
    {
        RunStep(storeRemoteData: true);

        Assert.True(NewsArmed());
        Assert.NotEmpty(GameService.NewsData!);
    }

    [Fact]
    public void A_failed_news_read_arms_nothing_and_leaves_no_news()
    {
        // A failed read must leave an empty list, not null, which is why the test asserts
        // emptiness.
        _backend.Services.Backend.Faults.Arm("news", BackendFault.Status(500));

        RunStep(storeRemoteData: true);

        Assert.False(NewsArmed());
        Assert.Empty(GameService.NewsData!);
    }

    [Fact]
    public void Without_remote_player_data_the_step_reads_nothing()
    {
        RunStep(storeRemoteData: false);

        Assert.False(NewsArmed());
        Assert.Equal(0, _backend.Calls("news"));
    }

    [Fact]
    public void Each_news_picture_is_an_address_the_local_backend_answers_with_a_picture()
    {
        var news = _backend.Run(GameService.GetNewsLinkData);
        using var client = new HttpClient();

        // The list is built at once; left lazy, the query would send every request again for each
        // assertion.
        var answers = news.data!.docs!.Select(entry => _backend.Run(() => client.GetAsync(entry.hyperlink))).ToList();

        Assert.NotEmpty(answers);
        Assert.All(answers, static answer => Assert.Equal((HttpStatusCode.OK, "image/png"), (answer.StatusCode, answer.Content.Headers.ContentType?.MediaType)));
    }
}

/*
 * Tests awaiting tweens and web requests on a headless host that the test steps by hand. Tween
 * tests start an async helper, step the host a known number of frames and check whether the helper
 * has resumed. Request tests let the host run the awaiting code to its end and then read the
 * results and the thread it resumed on.
 */
using Engine;
using Engine.Platform;
using kolra;
using LocalServices;

namespace Game.Tests.Framework;

[ServicesHost]
public sealed class AwaiterTests : IDisposable
{
    /// <summary>
    /// With steps of 0.25 seconds, a tween of 1 second completes on the fourth step and one of 0.25
    /// on the first.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedStep: 0.25);

    public void Dispose() => _host.Dispose();

    private static async Task<int> FrameAfter(Tween tween)
    {
        await tween;
        return Time.FrameCount;
    }

    [Fact]
    public void A_task_awaiting_a_tween_resumes_in_the_frame_the_tween_completes()
    {
        var tween = Tweens.Float(0, 1, 1, _ => { });
        var resumed = FrameAfter(tween);

        _host.Step(3);
        Assert.False(resumed.IsCompleted);
        _host.Step();

        Assert.True(tween.IsComplete);
        // The helper returns the frame count read on resuming, so 4 shows that it resumed in the
        // completing frame and not one later.
        Assert.Equal(4, _host.Wait(resumed));
    }

    [Fact]
    public void A_tween_that_completes_before_it_is_awaited_lets_a_later_await_go_on_at_once()
    {
        var tween = Tweens.Float(0, 1, 0.25f, _ => { });
        var awaiter = tween.GetAwaiter();
        _host.Step();

        Assert.True(awaiter.IsCompleted);
        // The helper's task is complete as soon as it returns, so the await never suspended.
        Assert.True(FrameAfter(tween).IsCompleted);
    }

    [Fact]
    public void The_awaiter_takes_the_tween_s_completion_callback_and_keeps_only_the_last_continuation()
    {
        var earlier = false;
        var tween = Tweens.Float(0, 1, 0.25f, _ => { }).OnComplete(() => earlier = true);
        // Taking the awaiter replaces the callback set by OnComplete, and a later OnCompleted
        // replaces the earlier continuation. A tween can therefore serve only one waiting party.
        var awaiter = tween.GetAwaiter();
        var calls = new List<string>();
        awaiter.OnCompleted(() => calls.Add("first"));
        awaiter.OnCompleted(() => calls.Add("second"));

        _host.Step();

        Assert.False(earlier);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_killed_tween_never_resumes_its_awaiter()
    {
        var tween = Tweens.Float(0, 1, 1, _ => { });
        var resumed = FrameAfter(tween);
        tween.Kill();

        // Eight steps are 2 seconds, twice the length of the tween.
        _host.Step(8);

        Assert.False(resumed.IsCompleted);
    }

    [Fact]
    public void Awaiting_a_web_request_sends_it_and_resumes_on_the_main_thread_for_answers_and_failures()
    {
        var services = _host.Wait(LocalServicesHost.StartAsync());
        var missing = WebRequest.Get(new Uri(services.BackendUrl, "no-such-route").AbsoluteUri);
        // Nothing is expected to listen on this port, so the connection fails, whereas the unknown
        // route above gets a real 404 answer.
        var refused = WebRequest.Get("http://127.0.0.1:1/");
        var threads = new List<int>();

        _host.Wait(async () =>
        {
            await missing;
            threads.Add(Environment.CurrentManagedThreadId);
            await refused;
            threads.Add(Environment.CurrentManagedThreadId);
        });
        _host.Wait(services.DisposeAsync().AsTask());

        Assert.Equal(WebRequestResult.ProtocolError, missing.Result);
        Assert.Equal(404, missing.ResponseCode);
        Assert.Equal(WebRequestResult.ConnectionError, refused.Result);
        Assert.Equal(2, threads.Count);
        Assert.All(threads, thread => Assert.Equal(_host.World.MainContext.MainThreadId, thread));
    }

    [Fact]
    public void A_send_that_throws_is_not_reported_as_success()
    {
        var request = WebRequest.Get("http://127.0.0.1:1/");
        request.SetRequestHeader("Content-Type", "text/plain");

        // The exception has to come out of the await itself instead of ending as a finished
        // request.
        Assert.Throws<ArgumentException>(() => _host.Wait(async () => await request));
    }
}

/*
 * Checks the platform helpers: store page, rating prompt, version code, creation of classes by
 * name, and vector arithmetic. Store addresses go through the static UrlOpener.Handler, which the
 * constructor points at _opened, so tests compare the addresses that would have been opened. One
 * test clears that handler and reads the log instead.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using kolra.services;
using kolra.util;

namespace Game.Tests.Framework.Util;

public sealed class PlatformUtilsTests : IDisposable
{
    private readonly List<string> _opened = [];
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initialisers run before this body, so the handler is set after the host has been
    /// created.
    /// </summary>
    public PlatformUtilsTests() => UrlOpener.Handler = _opened.Add;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(null, "http://127.0.0.1:5302/store/com.kolra.herodefence")]
    [InlineData("", "http://127.0.0.1:5302/store/com.kolra.herodefence")]
    [InlineData("com.other.app", "http://127.0.0.1:5302/store/com.other.app")]
    public void The_store_page_opens_for_the_given_app_or_this_one(string? appId, string url)
    {
        // Null and an empty id both fall back to this app's own id, as does the call without an
        // argument that follows.
        AppPlatformUtils.OpenStorePage(appId);
        AppPlatformUtils.OpenStorePage();
        Assert.Equal([url, "http://127.0.0.1:5302/store/com.kolra.herodefence"], _opened);
    }

    [Fact]
    public void The_rating_prompt_opens_the_store_page_for_want_of_a_review_flow()
    {
        GameRating.Init();
        GameRating.Show();
        Assert.Equal(["http://127.0.0.1:5302/store/com.kolra.herodefence"], _opened);
    }

    [Fact]
    public void Without_a_url_opener_the_store_page_is_logged()
    {
        UrlOpener.Handler = null;
        // Capturing starts before the call, since the logged address is the sole trace of it
        // without a handler.
        using var log = Log.Capture();
        AppPlatformUtils.OpenStorePage();
        Assert.True(log.Contains(LogLevel.Info, "http://127.0.0.1:5302/store/com.kolra.herodefence"));
    }

    [Fact]
    public void The_version_code_comes_from_the_platform_bridge()
    {
        Assert.Equal(AndroidClass.StandInResult, AndroidVersionInfo.VersionCode);
    }

    [Fact]
    public void Only_public_framework_classes_of_the_asked_type_are_created_by_name()
    {
        var random = typeof(XorShiftRandom).FullName!;
        Assert.IsType<XorShiftRandom>(TypeActivator.CreateInstance<XorShiftRandom>(random));
        Assert.Null(TypeActivator.CreateInstance<object>("kolra.NoSuchItem"));
        // This class exists in the platform, yet the answer is null, just as for an unknown name.
        // A permitted class of the wrong type throws instead, as the next check shows.
        Assert.Null(TypeActivator.CreateInstance<object>("System.Diagnostics.Process"));
        Assert.Throws<InvalidCastException>(() => TypeActivator.CreateInstance<IconItemData>(random));
        Assert.Same(typeof(TypeActivator).Assembly, TypeActivator.FindModule(typeof(TypeActivator).Assembly.FullName!));
        Assert.Null(TypeActivator.FindModule("no module has this name"));
    }

    [Fact]
    public void Vector_helpers_measure_and_convert()
    {
        Assert.Equal(0, VectorMath.SqrDistance(new Vector3(1, 2, 3), new Vector3(1, 2, 3)));
        // The differences are 3, 4 and 0, so the square is 9 + 16 = 25 and the distance 5.
        Assert.Equal(25, VectorMath.SqrDistance(new Vector3(1, 2, 3), new Vector3(4, 6, 3)));
        Assert.Equal(5, VectorMath.Distance(new Vector3(1, 2, 3), new Vector3(4, 6, 3)));
        Assert.Equal(8, Vector2Helpers.SqrDistance(new Vector2(1, 1), new Vector2(-1, -1)));
        Assert.Equal(new Vector3(1, 2, 9), new Vector2(1, 2).WithZ(9));
        Assert.Equal(new Vector3(1, 2, 3), new Vector4(1, 2, 3, 4).ToVector3());
    }
}

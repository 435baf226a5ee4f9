using Engine;

namespace kolra;

/// <summary>Makes tweens awaitable: <c>await transform.TweenMove(to, 1f);</c></summary>
public static class CallbackAwaiterExtension
{
    public static CallbackAwaiter GetAwaiter(this Tween tween) => new(tween);
}

using System.Runtime.CompilerServices;
using Engine;

namespace kolra;

/// <summary>
/// Lets a task await a tween: the awaiter takes the tween's one completion callback (a callback set before is dropped;
/// one set afterwards replaces the awaiter's). The awaiting task resumes on the main thread in the frame the tween
/// completes; a tween that is already complete goes on at once; a killed tween never completes, so its awaiter never resumes.
/// </summary>
public sealed class CallbackAwaiter : INotifyCompletion
{
    private Action continuation = static () => { };

    public CallbackAwaiter(Tween tween)
    {
        IsCompleted = tween.IsComplete;
        tween.OnComplete(OnTweenCompleted);
    }

    public bool IsCompleted { get; set; }

    /// <summary>Keeps one continuation; a later one replaces it.</summary>
    public void OnCompleted(Action continuation) => this.continuation = continuation;

    public void GetResult()
    {
    }

    private void OnTweenCompleted()
    {
        IsCompleted = true;
        continuation();
    }
}

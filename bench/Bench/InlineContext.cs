namespace Bench;

/// <summary>Runs posted work at once on the posting thread: a room client's callbacks then run on its transport's thread.</summary>
internal sealed class InlineContext : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => d(state);
}

namespace kolra.tracking;

/// <summary>One waiting batched time-stamp push: the timer id, the seconds or days to push, and the caller's task.</summary>
public sealed class PushRequest
{
    public int id;
    public int value;
    public TaskCompletionSource<double>? tcs;

    public PushRequest(int id, int value)
    {
        this.id = id;
        this.value = value;
    }

    /// <summary>Makes a new completion source (replacing an earlier one) and gives its task.</summary>
    public Task<double> CreateTask()
    {
        tcs = new TaskCompletionSource<double>();
        return tcs.Task;
    }

    /// <summary>Completes the task with the seconds from the server's present to the stamp.</summary>
    public void SetResult(double seconds) => Source().SetResult(seconds);

    /// <summary>Fails the task with the error of its batch.</summary>
    public void SetException(Exception error) => Source().SetException(error);

    private TaskCompletionSource<double> Source() =>
        tcs ?? throw new InvalidOperationException("The push has no task yet; call CreateTask first.");
}

namespace game.shop;

/// <summary>The purchase steps a shop view started and does not wait for, so that a caller can tell when all have ended.</summary>
public sealed class ShopWork
{
    private readonly List<Task> _tasks = [];

    /// <summary>Completes when every step started so far has ended.</summary>
    public Task Settled => Task.WhenAll(_tasks.Where(task => !task.IsCompleted).ToList());

    public void Track(Task task)
    {
        _tasks.RemoveAll(done => done.IsCompleted);
        _tasks.Add(task);
    }
}

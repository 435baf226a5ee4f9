using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>A filter around every backend call that keeps, in order, each call's route, status and answer body.</summary>
internal sealed class BackendAnswerRecorder : IBackendCallFilter
{
    private readonly List<string> _answers = [];

    public IReadOnlyList<string> Answers
    {
        get
        {
            lock (_answers)
            {
                return [.. _answers];
            }
        }
    }

    public async Task<BackendAnswer> Filter(string route, Func<Task<BackendAnswer>> next, CancellationToken aborted)
    {
        var answer = await next();
        lock (_answers)
        {
            _answers.Add($"{route} {answer.Status} {answer.Body}");
        }
        return answer;
    }
}

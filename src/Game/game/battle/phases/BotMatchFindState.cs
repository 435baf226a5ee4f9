/// <summary>
/// The base of the bot-match find phases: entering starts the phase's search and, unless the search says otherwise,
/// shows the find-opponent view with the deck in use; leaving cancels the search, so a late answer starts no match,
/// and leaves the view. The record handed to the bot is kept.
/// </summary>
public abstract class BotMatchFindState : PhaseState
{
    private CancellationTokenSource? _cancel;

    /// <summary>The record handed to the bot; none before a search ends.</summary>
    public GameMatchData? RecordedMatch { get; protected set; }

    /// <summary>The running search, for tests to await; completed when none runs.</summary>
    public Task Search { get; private set; } = Task.CompletedTask;

    /// <summary>Whether the search entered last shows the find-opponent view.</summary>
    protected virtual bool ShowsView => true;

    /// <summary>The phase's search; it tests <paramref name="cancel"/> after each await.</summary>
    protected abstract Task FindRecordedProfile(CancellationTokenSource cancel);

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        RecordedMatch = null;
        _cancel = new CancellationTokenSource();
        Search = FindRecordedProfile(_cancel);
        if (ShowsView)
        {
            FindOpponentViewBuilder.Ensure();
            FindOpponentView.Show(true, BotMatchRecords.DeckHeroes(), null);
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        _cancel?.Cancel();
        FindOpponentView.Leave();
    }
}

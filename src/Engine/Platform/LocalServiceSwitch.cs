namespace Engine.Platform;

/// <summary>
/// Stops and starts the local stand-ins of the remote services when the host runs them in the same program, puts
/// their game backend under maintenance, lets it answer its developer calls, sends mail to a player's mailbox there, fills its ranking with made-up
/// players, counts a player's quest goals there, opens tournaments with made-up players and starts new login calendars
/// days back: a host that can sets <see cref="Handler"/> (true starts them serving, false stops them), <see cref="MaintenanceHandler"/>,
/// <see cref="DeveloperCallsHandler"/>, <see cref="MailHandler"/>, <see cref="RankedPlayersHandler"/>, <see cref="QuestGoalHandler"/>,
/// <see cref="TournamentHandler"/> and <see cref="LoginCalendarLeadHandler"/> for its world. Without a handler a request is logged and changes nothing.
/// </summary>
public static class LocalServiceSwitch
{
    public static Func<bool, Task>? Handler
    {
        get => World.Current?.State<Holder>().handler;
        set => World.CurrentState<Holder>().handler = value;
    }

    /// <summary>Puts the game backend under maintenance (true) or ends it (false).</summary>
    public static Action<bool>? MaintenanceHandler
    {
        get => World.Current?.State<Holder>().maintenance;
        set => World.CurrentState<Holder>().maintenance = value;
    }

    /// <summary>Lets the game backend answer its developer calls (true) or refuses them (false).</summary>
    public static Action<bool>? DeveloperCallsHandler
    {
        get => World.Current?.State<Holder>().developerCalls;
        set => World.CurrentState<Holder>().developerCalls = value;
    }

    /// <summary>Puts a mail (user id, title, text, gifts as item kind and value: an amount, or the id of an emoji or map skin) into a player's mailbox on the game backend.</summary>
    public static Action<string, string, string, IReadOnlyList<(int ItemId, int Value)>>? MailHandler
    {
        get => World.Current?.State<Holder>().mail;
        set => World.CurrentState<Holder>().mail = value;
    }

    /// <summary>Puts the count of made-up players, drawn from the seed, into the game backend's ranking and last season's board.</summary>
    public static Action<int, int>? RankedPlayersHandler
    {
        get => World.Current?.State<Holder>().rankedPlayers;
        set => World.CurrentState<Holder>().rankedPlayers = value;
    }

    /// <summary>Counts a quest goal (user id, goal name, amount) on the game backend, as if the player had done it there.</summary>
    public static Action<string, string, int>? QuestGoalHandler
    {
        get => World.Current?.State<Holder>().questGoal;
        set => World.CurrentState<Holder>().questGoal = value;
    }

    /// <summary>Opens a tournament on the game backend with made-up players of the names in every seat but the last; gives its id.</summary>
    public static Func<IReadOnlyList<string>, string>? TournamentHandler
    {
        get => World.Current?.State<Holder>().tournament;
        set => World.CurrentState<Holder>().tournament = value;
    }

    /// <summary>Has the login calendars the game backend makes from now on start the given server days before their first read.</summary>
    public static Action<int>? LoginCalendarLeadHandler
    {
        get => World.Current?.State<Holder>().loginCalendarLead;
        set => World.CurrentState<Holder>().loginCalendarLead = value;
    }

    /// <summary>Whether this world's host can stop and start its services.</summary>
    public static bool Available => Handler is not null;

    /// <summary>Starts (<paramref name="serving"/> true) or stops the services; the task ends when they do.</summary>
    public static Task SetServing(bool serving)
    {
        if (Handler is not { } handler)
        {
            Log.Info($"This program does not run the local services, so they cannot be {(serving ? "started" : "stopped")} here.");
            return Task.CompletedTask;
        }
        return handler(serving);
    }

    /// <summary>Puts the game backend under maintenance or ends it.</summary>
    public static void SetMaintenance(bool on)
    {
        if (MaintenanceHandler is not { } handler)
        {
            Log.Info("This program does not run the local services, so their maintenance cannot be switched here.");
            return;
        }
        handler(on);
    }

    /// <summary>Lets the game backend run in this program answer its developer calls, or refuses them; a backend run elsewhere keeps its own setting.</summary>
    public static void AllowDeveloperCalls(bool on) => DeveloperCallsHandler?.Invoke(on);

    /// <summary>Sends a mail with gifts to the player's mailbox on the game backend.</summary>
    public static void SendMail(string userId, string title, string message, IReadOnlyList<(int ItemId, int Value)> gifts)
    {
        if (MailHandler is not { } handler)
        {
            Log.Info("This program does not run the local services, so no mail can be sent here.");
            return;
        }
        handler(userId, title, message, gifts);
    }

    /// <summary>Fills the game backend's ranking with the count of made-up players drawn from the seed.</summary>
    public static void SeedRankedPlayers(int count, int seed)
    {
        if (RankedPlayersHandler is not { } handler)
        {
            Log.Info("This program does not run the local services, so no ranked players can be made up here.");
            return;
        }
        handler(count, seed);
    }

    /// <summary>Counts the amount of a quest goal for the player on the game backend.</summary>
    public static void CountQuestGoal(string userId, string goal, int amount)
    {
        if (QuestGoalHandler is not { } handler)
        {
            Log.Info("This program does not run the local services, so no quest goal can be counted here.");
            return;
        }
        handler(userId, goal, amount);
    }

    /// <summary>Opens a tournament whose seats but the last hold made-up players of the names; its id, or none here without the local services.</summary>
    public static string? OpenTournament(IReadOnlyList<string> names)
    {
        if (TournamentHandler is not { } handler)
        {
            Log.Info("This program does not run the local services, so no tournament can be opened here.");
            return null;
        }
        return handler(names);
    }

    /// <summary>Starts the login calendars the game backend makes from now on the days back, so that their earlier days stand missed.</summary>
    public static void StartLoginCalendarsEarlier(int days)
    {
        if (LoginCalendarLeadHandler is not { } handler)
        {
            Log.Info("This program does not run the local services, so no login calendar can start earlier here.");
            return;
        }
        handler(days);
    }

    private sealed class Holder
    {
        public Func<bool, Task>? handler;
        public Action<bool>? maintenance;
        public Action<bool>? developerCalls;
        public Action<string, string, string, IReadOnlyList<(int ItemId, int Value)>>? mail;
        public Action<int, int>? rankedPlayers;
        public Action<string, string, int>? questGoal;
        public Func<IReadOnlyList<string>, string>? tournament;
        public Action<int>? loginCalendarLead;
    }
}

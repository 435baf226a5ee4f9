namespace Bench;

/// <summary>The clients of a room benchmark, in the bench's own process or spread over client processes of their own.</summary>
internal interface IRoomBenchClients : IDisposable
{
    /// <summary>The CPU time the clients' processes have used so far.</summary>
    TimeSpan CpuTime { get; }

    /// <summary>The garbage collections the clients' processes have made so far.</summary>
    Collections CollectionsSoFar();

    /// <summary>Connects every client and waits until each is in its room with the other and its object.</summary>
    void JoinAll();

    /// <summary>Pings and states go out from now on; the clients' collections are held off where the runtime can.</summary>
    void Run();

    /// <summary>Starts or ends keeping round trips and counting deliveries.</summary>
    void Measure(bool on);

    /// <summary>From the timestamp on, round trips are also kept apart (a kill's moment).</summary>
    void SplitAt(long timestamp);

    /// <summary>Stops the sends and gives what was measured.</summary>
    RoomClientResults Stop();

    /// <summary>What each client saw, once stopped.</summary>
    IReadOnlyList<ClientOutcome> Outcomes();
}

/// <summary>What the clients measured: their round trips and the events and states delivered to them.</summary>
internal sealed record RoomClientResults(RoundTripSamples Samples, int Events, int States);

using Engine;

namespace kolra;

public static partial class RewardConsumer
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's handlers of the reward event.</summary>
    private sealed class WorldState
    {
        public Action<List<RewardEntry>> onRewardConsumed { get; set; } = static _ => { };
    }
}

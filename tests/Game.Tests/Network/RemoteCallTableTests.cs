/*
 * Spawns one mob in a started match and invokes its methods by name through a RemoteCallTable. The
 * table's return value tells whether a method ran, and the mob's movement state backs it up.
 */
using game.battle.waves;
using game.network.client;
using game.units;
using Game.Tests.Battle;
using kolra;

namespace Game.Tests.Network;

/// <summary>A remote call from a peer runs only a method marked for remote calls, whatever public method it names.</summary>
public sealed class RemoteCallTableTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly RemoteCallTable _calls = new();
    private readonly MobController _mob;

    public RemoteCallTableTests()
    {
        _battle.StartMatch();
        StandInMobs.Register(game.core.GameConfig.Ins!);
        _mob = WaveMobSpawner.Spawn(_battle.Main, MobDataArgs.Create("monster_slime", 60, 1))!;
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_call_marked_for_peers_runs()
    {
        Assert.True(_calls.Invoke(_mob.SceneObject, MobController.SetCanMoveRPCName, [false, true]));
        Assert.False(_mob.CanMove);
    }

    [Theory]
    [InlineData(nameof(MobController.SetCanMove), new object[] { false })]
    [InlineData(nameof(MobController.SetBlocked), new object[] { true })]
    [InlineData(nameof(MobController.StopMoving), new object[0])]
    public void A_public_method_not_marked_for_peers_is_dropped_and_changes_nothing(string method, object[] arguments)
    {
        // SetCanMove(false) or SetBlocked(true) would flip one of the flags checked below if it
        // ran. The flags may not show a StopMoving, so for that case the false result is what
        // counts.
        Assert.False(_calls.Invoke(_mob.SceneObject, method, arguments));
        Assert.True(_mob.CanMove);
        Assert.False(_mob.IsBlocked);
    }
}

using game.battle.broker;
using game.battle.modes.worldboss;
using kolra;

namespace game.battle.modes.pvp;

/// <summary>
/// One showing of a round's boss draw for <see cref="P2PPlayState.ShowRandomBoss"/>, its steps made with it: the
/// announcement 0.2 s of real time after the start, then the action once. Without a roller the action runs 1 s after
/// the announcement and the draw goes back to its spares first; with one it runs when the roller closes or
/// <see cref="P2PPlayState.kRollerTimeout"/> s after it opened, and the draw is left to the collector, since either
/// may still come.
/// </summary>
internal sealed class BossDraw
{
    private readonly P2PPlayState _state;
    private readonly Stack<BossDraw> _spares;
    private readonly Action _announce;
    private readonly Action _runOnce;
    private readonly Action _runThenSpare;
    private Action? _next;
    private bool _done;

    public BossDraw(P2PPlayState state, Stack<BossDraw> spares)
    {
        _state = state;
        _spares = spares;
        _announce = Announce;
        _runOnce = RunOnce;
        _runThenSpare = RunThenSpare;
    }

    public void Start(Action next)
    {
        _next = next;
        _done = false;
        Executor.RunAfterRealtimeDelay(0.2f, _announce);
    }

    private LateExecutor Executor => _state.PhaseManager!.Executor;

    private void Announce()
    {
        GameBroker.Notify(BattleScopes.BossChosen);
        if (!RandomBossPopup.CanShow || _state.Mode?.WaveController is not { RoundBoss: { } boss } waves
            || RandomBossPopup.Show(waves.Config.bossConfigs, boss) is not { } popup)
        {
            Executor.RunAfterRealtimeDelay(1, _runThenSpare);
            return;
        }
        popup.onHide += _runOnce;
        Executor.RunAfterRealtimeDelay(P2PPlayState.kRollerTimeout, _runOnce);
    }

    private void RunOnce()
    {
        if (!_done)
        {
            _done = true;
            _next!();
        }
    }

    private void RunThenSpare()
    {
        var next = _next!;
        _next = null;
        _spares.Push(this);
        next();
    }
}

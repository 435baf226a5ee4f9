using game.units;

namespace Game.Tests.Units;

/// <summary>Keeps every unit call a peer sends, in order, with its view id, arguments and whether it went to every peer.</summary>
public sealed class RecordingChannel : IUnitCallChannel
{
    public List<(int ViewId, string Call, object[] Args, bool ToAll)> Calls { get; } = new();

    public IEnumerable<string> Names => Calls.Select(call => call.Call);

    public void Send(int viewId, string call, object[] args) => Calls.Add((viewId, call, args, false));

    public void SendAll(int viewId, string call, object[] args) => Calls.Add((viewId, call, args, true));
}

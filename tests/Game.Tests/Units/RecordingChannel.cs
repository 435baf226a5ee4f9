namespace Game.Tests.Units;

/// <summary>A call channel that keeps every unit call sent, in order, with whether it went to every peer.</summary>
internal sealed class RecordingChannel : IUnitCallChannel
{
    public List<(int ViewId, string Call, object[] Args, bool ToAll)> Calls { get; } = new();

    public IEnumerable<string> Names => Calls.Select(call => call.Call);

    public void Send(int viewId, string call, object[] args) => Calls.Add((viewId, call, args, false));

    public void SendAll(int viewId, string call, object[] args) => Calls.Add((viewId, call, args, true));
}

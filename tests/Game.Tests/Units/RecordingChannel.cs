namespace Game.Tests.Units;

/// <summary>Keeps every unit call a peer sends, in order, with its view id and arguments.</summary>
public sealed class RecordingChannel : IUnitCallChannel
{
    public List<(int ViewId, string Call, object[] Args)> Calls { get; } = new();

    public void Send(int viewId, string call, object[] args) => Calls.Add((viewId, call, args));
}

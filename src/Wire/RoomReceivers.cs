namespace Wire;

/// <summary>Who receives a raised event or a remote call.</summary>
public enum RoomReceivers : byte
{
    Others = 0,
    All = 1,
    MasterClient = 2,
}

namespace game.units;

/// <summary>Carries a unit's remote call to the other peers of an online match.</summary>
public interface IUnitCallChannel
{
    /// <summary>Sends the call of that name with its arguments (the trailing local-only flag included) for the unit's network view.</summary>
    void Send(int viewId, string call, object[] args);

    /// <summary>Sends the call to every peer through the room, this one included: each applies it when it arrives.</summary>
    void SendAll(int viewId, string call, object[] args);
}

using Engine;

/// <summary>
/// Who computes what in a match, asked by every unit: offline this peer decides everything; online the peer whose
/// board it is decides a board's state changes (hits landing, deaths, movement permissions), and only the peer that
/// owns the attacking side computes a hit. Remote calls leave through the match's call channel; without one (offline)
/// nothing is sent. One per world.
/// </summary>
public sealed class BattleAuthority
{
    public static BattleAuthority Current => World.Require().State<BattleAuthority>();

    /// <summary>The channel to the other peers while an online match runs; none offline.</summary>
    public IUnitCallChannel? Channel { get; set; }

    public bool IsOnline(CharacterController? board) => board is { online: true };

    /// <summary>This peer decides the state changes of units on the board.</summary>
    public bool DecidesBoard(CharacterController? board) => board is null || !board.online || board.isMC;

    /// <summary>This peer computes the hits the side deals: a side exists and it is offline or the local player's.</summary>
    public bool ComputesHitsOf(CharacterController? attacker) => attacker is not null && (!attacker.online || attacker.isMC);

    /// <summary>Sends the unit's call to the other peers, with a trailing local-only flag of true.</summary>
    public void Send(int viewId, string call, params object[] args) => Channel?.Send(viewId, call, [.. args, true]);

    /// <summary>Sends a call that has no local-only flag to the other peers with its arguments as they are.</summary>
    public void SendAsIs(int viewId, string call, params object[] args) => Channel?.Send(viewId, call, args);
}

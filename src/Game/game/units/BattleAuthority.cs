using Engine;
using game.battle.board;

namespace game.units;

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

    /// <summary>The same as the general send; offline its value is neither boxed nor put in an array.</summary>
    public void Send<T1>(int viewId, string call, T1 a) where T1 : notnull => Channel?.Send(viewId, call, [a, true]);

    public void Send<T1, T2>(int viewId, string call, T1 a, T2 b)
        where T1 : notnull where T2 : notnull => Channel?.Send(viewId, call, [a, b, true]);

    public void Send<T1, T2, T3>(int viewId, string call, T1 a, T2 b, T3 c)
        where T1 : notnull where T2 : notnull where T3 : notnull => Channel?.Send(viewId, call, [a, b, c, true]);

    public void Send<T1, T2, T3, T4, T5>(int viewId, string call, T1 a, T2 b, T3 c, T4 d, T5 e)
        where T1 : notnull where T2 : notnull where T3 : notnull where T4 : notnull where T5 : notnull =>
        Channel?.Send(viewId, call, [a, b, c, d, e, true]);

    /// <summary>
    /// Online, sends the unit's call to every peer, this one included, with a trailing local-only flag of true, and
    /// answers true: the caller applies it when it arrives. Offline nothing is sent and the answer is false: the caller
    /// applies it at once.
    /// </summary>
    public bool SendToAll(int viewId, string call, params object[] args)
    {
        if (Channel is not { } channel)
        {
            return false;
        }
        channel.SendAll(viewId, call, [.. args, true]);
        return true;
    }

    /// <summary>Sends a call that has no local-only flag to the other peers with its arguments as they are.</summary>
    public void SendAsIs(int viewId, string call, params object[] args) => Channel?.Send(viewId, call, args);
}

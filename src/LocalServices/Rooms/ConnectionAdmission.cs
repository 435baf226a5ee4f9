using System.Net;
using LiteNetLib;

namespace LocalServices.Rooms;

/// <summary>
/// Counts the connections the room service holds, in total, per IP address and per address before their greeting,
/// and admits a new one only within the bounds. A greeted connection speaks for one signed-in user, who holds one
/// connection at a time, so players behind one shared address are held to the far higher per-address bound only,
/// while connections that never greet stay few per address. Used from the transport's threads and the room thread,
/// under one lock.
/// </summary>
internal sealed class ConnectionAdmission(int maxTotal, int maxPerAddress, int maxUngreetedPerAddress)
{
    private readonly Dictionary<IPAddress, (int All, int Ungreeted)> _perAddress = new();
    private readonly Dictionary<NetPeer, bool> _greeted = new();
    private int _total;

    /// <summary>Takes a place for a connection from the address, not greeted yet; false when a bound is reached.</summary>
    public bool TryAdmit(IPAddress address)
    {
        lock (_perAddress)
        {
            var (all, ungreeted) = _perAddress.GetValueOrDefault(address);
            if (_total >= maxTotal || all >= maxPerAddress || ungreeted >= maxUngreetedPerAddress)
            {
                return false;
            }
            _perAddress[address] = (all + 1, ungreeted + 1);
            _total++;
            return true;
        }
    }

    /// <summary>Ties the admitted place to the connection it became.</summary>
    public void Accepted(NetPeer peer)
    {
        lock (_perAddress)
        {
            _greeted.TryAdd(peer, false);
        }
    }

    /// <summary>The connection greeted: its place no longer counts among its address's ungreeted ones.</summary>
    public void Greeted(NetPeer peer)
    {
        lock (_perAddress)
        {
            if (_greeted.TryGetValue(peer, out var greeted) && !greeted)
            {
                _greeted[peer] = true;
                var (all, ungreeted) = _perAddress[peer.Address];
                _perAddress[peer.Address] = (all, ungreeted - 1);
            }
        }
    }

    /// <summary>Frees the place of an admitted connection that was not accepted.</summary>
    public void Release(IPAddress address)
    {
        lock (_perAddress)
        {
            Free(address, greeted: false);
        }
    }

    /// <summary>Frees the place of a connection that ended.</summary>
    public void Release(NetPeer peer)
    {
        lock (_perAddress)
        {
            Free(peer.Address, _greeted.Remove(peer, out var greeted) && greeted);
        }
    }

    private void Free(IPAddress address, bool greeted)
    {
        var (all, ungreeted) = _perAddress.GetValueOrDefault(address);
        if (all > 1)
        {
            _perAddress[address] = (all - 1, greeted ? ungreeted : ungreeted - 1);
        }
        else
        {
            _perAddress.Remove(address);
        }
        _total--;
    }
}

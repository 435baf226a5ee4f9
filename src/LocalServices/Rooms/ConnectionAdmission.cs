using System.Net;

namespace LocalServices.Rooms;

/// <summary>
/// Counts the connections the room service holds, in total and per IP address, and admits a new one only within the
/// bounds. Used from the transport's threads, under one lock.
/// </summary>
internal sealed class ConnectionAdmission(int maxTotal, int maxPerAddress)
{
    private readonly Dictionary<IPAddress, int> _perAddress = new();
    private int _total;

    /// <summary>Takes a place for a connection from the address; false when a bound is reached.</summary>
    public bool TryAdmit(IPAddress address)
    {
        lock (_perAddress)
        {
            var fromAddress = _perAddress.GetValueOrDefault(address);
            if (_total >= maxTotal || fromAddress >= maxPerAddress)
            {
                return false;
            }
            _perAddress[address] = fromAddress + 1;
            _total++;
            return true;
        }
    }

    public void Release(IPAddress address)
    {
        lock (_perAddress)
        {
            var left = _perAddress.GetValueOrDefault(address) - 1;
            if (left > 0)
            {
                _perAddress[address] = left;
            }
            else
            {
                _perAddress.Remove(address);
            }
            _total--;
        }
    }
}

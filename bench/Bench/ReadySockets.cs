using System.Buffers.Binary;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// Waits for data on many sockets at once. On Linux it waits through epoll, which hands back only the sockets that
/// have data, so a wait costs nothing for each idle socket (a poll of a thousand sockets costs more than the messages
/// it finds); elsewhere it waits through <see cref="Socket.Select"/>. Used by one thread.
/// </summary>
internal sealed class ReadySockets : IDisposable
{
    private const int AddToSet = 1;
    private const int ReadableEvent = 0x001;
    private const int MaxEventsPerWait = 256;
    private const int Interrupted = 4;

    /// <summary>An epoll event is packed (12 bytes) on x86-64 and aligned (16 bytes) elsewhere; its data follows the flags.</summary>
    private static readonly int EventBytes = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 12 : 16;
    private static readonly int DataOffset = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 4 : 8;

    private readonly List<Socket> _sockets = new();
    private readonly int _epoll = -1;
    private readonly byte[] _events = new byte[MaxEventsPerWait * EventBytes];
    private readonly byte[] _added = new byte[EventBytes];

    public ReadySockets()
    {
        if (OperatingSystem.IsLinux())
        {
            _epoll = CreateSet(0);
            if (_epoll < 0)
            {
                throw new IOException($"Could not make an epoll set (error {Marshal.GetLastPInvokeError()}).");
            }
        }
    }

    public int Count => _sockets.Count;

    public void Add(Socket socket)
    {
        if (_epoll >= 0)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(_added, ReadableEvent);
            BinaryPrimitives.WriteUInt64LittleEndian(_added.AsSpan(DataOffset), (ulong)_sockets.Count);
            if (Control(_epoll, AddToSet, (int)socket.Handle, _added) != 0)
            {
                throw new IOException($"Could not add a socket to the epoll set (error {Marshal.GetLastPInvokeError()}).");
            }
        }
        _sockets.Add(socket);
    }

    /// <summary>Waits up to the given time for data on any of the sockets and fills the list with those that have some.</summary>
    public void Wait(List<Socket> ready, int timeoutMicroseconds)
    {
        ready.Clear();
        if (_epoll < 0)
        {
            ready.AddRange(_sockets);
            Socket.Select(ready, null, null, timeoutMicroseconds);
            return;
        }
        // epoll waits in whole milliseconds: a wait rounds up, so it never ends before its time.
        var count = WaitOnSet(_epoll, _events, MaxEventsPerWait, (timeoutMicroseconds + 999) / 1000);
        if (count < 0 && Marshal.GetLastPInvokeError() != Interrupted)
        {
            throw new IOException($"Could not wait on the epoll set (error {Marshal.GetLastPInvokeError()}).");
        }
        for (var i = 0; i < count; i++)
        {
            var index = BinaryPrimitives.ReadUInt64LittleEndian(_events.AsSpan(i * EventBytes + DataOffset));
            ready.Add(_sockets[(int)index]);
        }
    }

    public void Dispose()
    {
        if (_epoll >= 0)
        {
            Close(_epoll);
        }
    }

    [DllImport("libc", EntryPoint = "epoll_create1", SetLastError = true)]
    private static extern int CreateSet(int flags);

    [DllImport("libc", EntryPoint = "epoll_ctl", SetLastError = true)]
    private static extern int Control(int set, int operation, int descriptor, byte[] socketEvent);

    [DllImport("libc", EntryPoint = "epoll_wait", SetLastError = true)]
    private static extern int WaitOnSet(int set, [Out] byte[] events, int maxEvents, int timeoutMilliseconds);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}

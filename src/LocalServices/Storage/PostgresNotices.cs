using Npgsql;

namespace LocalServices.Storage;

/// <summary>
/// Hears the database's notices for this instance: each channel has a connection of its own that listens to it and a
/// thread that waits for its notices and hands them on one after another, in the order the database sends them (the
/// order their transactions committed). A connection that fails is opened again and listens again; notices sent while
/// it was gone are not heard.
/// </summary>
public sealed class PostgresNotices : IDisposable
{
    private static readonly TimeSpan WaitSlice = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan ReconnectPause = TimeSpan.FromMilliseconds(500);

    private readonly string _connectionString;
    private readonly Action<string, string> _deliver;
    private readonly Dictionary<string, Thread> _listening = new(StringComparer.Ordinal);
    private volatile bool _disposed;

    public PostgresNotices(string connectionString, Action<string, string> deliver)
    {
        _connectionString = PostgresConnections.Unpooled(connectionString);
        _deliver = deliver;
    }

    /// <summary>Listens to the channel, once: when it returns, every notice committed from now on is heard.</summary>
    public void Listen(string channel)
    {
        lock (_listening)
        {
            if (_listening.ContainsKey(channel))
            {
                return;
            }
            var connection = Open(channel);
            var thread = new Thread(() => Run(channel, connection)) { IsBackground = true, Name = "Storage notices " + channel };
            _listening[channel] = thread;
            thread.Start();
        }
    }

    public void Dispose()
    {
        _disposed = true;
        Thread[] threads;
        lock (_listening)
        {
            threads = [.. _listening.Values];
        }
        foreach (var thread in threads)
        {
            thread.Join();
        }
    }

    private NpgsqlConnection Open(string channel)
    {
        var connection = new NpgsqlConnection(_connectionString);
        try
        {
            connection.Open();
            connection.Notification += (_, notice) => _deliver(notice.Channel, notice.Payload);
            using var command = new NpgsqlCommand($"LISTEN {channel}", connection);
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void Run(string channel, NpgsqlConnection connection)
    {
        NpgsqlConnection? current = connection;
        while (!_disposed)
        {
            try
            {
                current ??= Open(channel);
                current.Wait(WaitSlice);
            }
            catch (Exception exception) when (exception is NpgsqlException or InvalidOperationException or IOException)
            {
                current?.Dispose();
                current = null;
                Thread.Sleep(ReconnectPause);
            }
        }
        current?.Dispose();
    }
}

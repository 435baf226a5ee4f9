/*
 * Writes go to the database first and to the in-memory copy only once the statement has gone
 * through, so a failed write leaves the copy as it was. The writing process updates its copy
 * itself, so its next look-up sees the change without waiting for a notice. Other processes learn
 * of it through Reload, which reads the named rows afresh instead of trusting the notice for their
 * content. Find, Rooms, Server and LeastLoaded answer from the copy, while Servers, Heartbeat and
 * Expire go to the database.
 */
using System.Text.RegularExpressions;
using LocalServices.Storage;
using Npgsql;

namespace LocalServices.Rooms;

/// <summary>
/// The room directory in PostgreSQL, shared by the master and game servers of several processes: a table of game
/// servers with their heartbeats and a table of rooms (each row the room as its game server published it), in the
/// schema of the connection's search path. Each process keeps a copy of both in memory, which answers lists, matches
/// and look-ups; every change (a game server's room changes in batches) is written to the database and announced on
/// the schema's notice channel in the same transaction, and each process reloads the rows a notice names. Heartbeats and their expiry are read and written
/// in the database only; a dropped server's rooms go with it.
/// </summary>
public sealed partial class PostgresRoomDirectory : IRoomDirectory, IDisposable
{
    /// <summary>
    /// Deleting a server row deletes its rooms through the cascade, and a room cannot be inserted
    /// for a server that is not registered. The sequence gives all processes one common creation
    /// order.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS room_servers (
            id text PRIMARY KEY, host text NOT NULL, port integer NOT NULL, max_rooms integer NOT NULL, heartbeat_at timestamptz NOT NULL);
        CREATE TABLE IF NOT EXISTS directory_rooms (
            name text PRIMARY KEY, server_id text NOT NULL REFERENCES room_servers (id) ON DELETE CASCADE, room bytea NOT NULL);
        CREATE SEQUENCE IF NOT EXISTS directory_room_order;
        """;

    private readonly NpgsqlDataSource _database;
    private readonly PostgresNotices _notices;
    private readonly string _channel;
    /// <summary>
    /// Its own order counter and expiry are not used here: orders come from the sequence, and its
    /// heartbeats are only as recent as the last registration or reload.
    /// </summary>
    private readonly InMemoryRoomDirectory _copy = new();

    public PostgresRoomDirectory(string connectionString)
    {
        _database = NpgsqlDataSource.Create(connectionString);
        using (var connection = _database.OpenConnection())
        using (var transaction = connection.BeginTransaction())
        {
            // Processes starting together take turns here, since CREATE ... IF NOT EXISTS can
            // still collide between concurrent sessions. The lock is tied to the schema name and
            // is released when the transaction ends.
            using (var lockSchema = new NpgsqlCommand("SELECT pg_advisory_xact_lock(hashtext('room_directory.' || current_schema()))", connection, transaction))
            {
                lockSchema.ExecuteNonQuery();
            }
            using (var create = new NpgsqlCommand(Schema, connection, transaction))
            {
                create.ExecuteNonQuery();
            }
            using var schema = new NpgsqlCommand("SELECT current_schema()", connection, transaction);
            // The channel is derived from the schema, so directories in different schemas do not
            // normally hear each other. Characters outside a-z, 0-9 and _ become _: "my-app" gives
            // rooms_my_app.
            _channel = "rooms_" + NotIdentifier().Replace((string)schema.ExecuteScalar()!, "_");
            transaction.Commit();
        }
        _notices = new PostgresNotices(connectionString, (_, payload) => Reload(payload));
        // Asked for before the rows are loaded: were it left until after, a change committed
        // between the load and the listening would go unnoticed.
        _notices.Listen(_channel);
        // Servers reads the database, not the copy, so it can fill the copy here.
        foreach (var server in Servers())
        {
            _copy.Register(server.Server, server.LastHeartbeat);
        }
        using var rooms = _database.CreateCommand("SELECT room FROM directory_rooms");
        using var reader = rooms.ExecuteReader();
        while (reader.Read())
        {
            _copy.Restore(DirectoryRoomBytes.Read((byte[])reader[0]));
        }
    }

    public void Register(GameServerEntry server, DateTimeOffset now)
    {
        // Registering again updates the row in place; deleting and inserting it would take the
        // server's rooms along through the cascade.
        Change("s:" + server.Id, """
            INSERT INTO room_servers (id, host, port, max_rooms, heartbeat_at) VALUES ($1, $2, $3, $4, $5)
            ON CONFLICT (id) DO UPDATE SET host = EXCLUDED.host, port = EXCLUDED.port, max_rooms = EXCLUDED.max_rooms, heartbeat_at = EXCLUDED.heartbeat_at
            """, server.Id, server.Host, server.Port, server.MaxRooms, now);
        _copy.Register(server, now);
    }

    /// <summary>
    /// Sends no notice, so a beat costs the other processes no reload. No row updated means the
    /// server was dropped and has to register again.
    /// </summary>
    public bool Heartbeat(string serverId, DateTimeOffset now)
    {
        using var command = _database.CreateCommand("UPDATE room_servers SET heartbeat_at = $2 WHERE id = $1");
        command.Parameters.Add(new NpgsqlParameter { Value = serverId });
        command.Parameters.Add(new NpgsqlParameter { Value = now });
        return command.ExecuteNonQuery() == 1;
    }

    public IReadOnlyList<string> Expire(DateTimeOffset now)
    {
        // Deletion and notices are one statement and commit together. Only the server is
        // announced: Reload drops its rooms from the copy along with it.
        using var command = _database.CreateCommand("""
            WITH dropped AS (DELETE FROM room_servers WHERE heartbeat_at < $1 RETURNING id)
            SELECT id, pg_notify($2, 's:' || id) FROM dropped
            """);
        // Moves the limit to the parameter's side: with now at 12:00:10, beats before 12:00:07
        // expire and one at exactly 12:00:07 stays, as in the in-memory directory.
        command.Parameters.Add(new NpgsqlParameter { Value = now - DirectoryHeartbeat.Expiry });
        command.Parameters.Add(new NpgsqlParameter { Value = _channel });
        var dropped = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                dropped.Add(reader.GetString(0));
            }
        }
        foreach (var serverId in dropped)
        {
            _copy.Unregister(serverId);
        }
        return dropped;
    }

    public void Unregister(string serverId)
    {
        // The cascade removes the rooms in the database, and the copy's Unregister does the same
        // in memory.
        Change("s:" + serverId, "DELETE FROM room_servers WHERE id = $1", serverId);
        _copy.Unregister(serverId);
    }

    /// <summary>
    /// Uses the copy's room counts, so a room another process has just added counts once its notice
    /// has been handled.
    /// </summary>
    public GameServerEntry? LeastLoaded(IReadOnlyDictionary<string, int> coming) => _copy.LeastLoaded(coming);

    public GameServerEntry? Server(string serverId) => _copy.Server(serverId);

    public IReadOnlyList<GameServerStatus> Servers()
    {
        // Read from the database because heartbeats are current only there. COLLATE "C" sorts ids
        // by their bytes, independent of the database's locale.
        using var command = _database.CreateCommand("""
            SELECT s.id, s.host, s.port, s.max_rooms, s.heartbeat_at, (SELECT count(*) FROM directory_rooms r WHERE r.server_id = s.id)
            FROM room_servers s ORDER BY s.id COLLATE "C"
            """);
        using var reader = command.ExecuteReader();
        var servers = new List<GameServerStatus>();
        while (reader.Read())
        {
            servers.Add(new GameServerStatus(new GameServerEntry(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3)),
                reader.GetFieldValue<DateTimeOffset>(4), (int)reader.GetInt64(5)));
        }
        return servers;
    }

    public bool TryAdd(Func<long, DirectoryRoom> room)
    {
        // The number is drawn before the insert and is not given back when the name is taken, so
        // orders may have gaps but are not handed out twice.
        using var order = _database.CreateCommand("SELECT nextval('directory_room_order')");
        var added = room((long)order.ExecuteScalar()!);
        // One statement, so one round trip: the row and its notice commit together.
        using var insert = _database.CreateCommand("""
            WITH added AS (INSERT INTO directory_rooms (name, server_id, room) VALUES ($1, $2, $3) ON CONFLICT (name) DO NOTHING RETURNING name)
            SELECT pg_notify($4, 'r:' || name) FROM added
            """);
        insert.Parameters.Add(new NpgsqlParameter { Value = added.Name });
        insert.Parameters.Add(new NpgsqlParameter { Value = added.ServerId });
        insert.Parameters.Add(new NpgsqlParameter { Value = DirectoryRoomBytes.Write(added) });
        insert.Parameters.Add(new NpgsqlParameter { Value = _channel });
        using var reader = insert.ExecuteReader();
        // The statement yields a row only when the insert took place; on a name conflict it yields
        // none and sends no notice.
        var inserted = reader.Read();
        if (inserted)
        {
            // Restore rather than the copy's TryAdd, because the room already carries its order
            // from the sequence.
            _copy.Restore(added);
        }
        return inserted;
    }

    public void Apply(string serverId, IReadOnlyCollection<DirectoryChange> changes)
    {
        // Made into a list once, so that the name and byte arrays built from it below have the
        // same length and order; unnest pairs them by position.
        var updated = changes.Where(change => change.Room is not null).ToList();
        using var connection = _database.OpenConnection();
        using var transaction = connection.BeginTransaction();
        // Both parts match on the server id as well as the name. If server A sends changes for r1,
        // which it holds, and r2, which B holds, only r1 comes back. Each name should occur once
        // in a batch, because one statement does not apply two changes to the same row.
        using var write = new NpgsqlCommand("""
            WITH updated AS (
                UPDATE directory_rooms d SET room = v.room FROM unnest($2::text[], $3::bytea[]) AS v (name, room)
                WHERE d.name = v.name AND d.server_id = $1 RETURNING d.name),
            removed AS (DELETE FROM directory_rooms WHERE server_id = $1 AND name = ANY($4) RETURNING name)
            SELECT name FROM updated UNION ALL SELECT name FROM removed
            """, connection, transaction);
        write.Parameters.Add(new NpgsqlParameter { Value = serverId });
        write.Parameters.Add(new NpgsqlParameter { Value = updated.Select(change => change.Name).ToArray() });
        write.Parameters.Add(new NpgsqlParameter { Value = updated.Select(change => DirectoryRoomBytes.Write(change.Room!)).ToArray() });
        write.Parameters.Add(new NpgsqlParameter { Value = changes.Where(change => change.Room is null).Select(change => change.Name).ToArray() });
        var touched = new HashSet<string>(StringComparer.Ordinal);
        using (var reader = write.ExecuteReader())
        {
            while (reader.Read())
            {
                touched.Add(reader.GetString(0));
            }
        }
        // Only rows really changed are announced, split by ForRooms into as many notices as their
        // names need. Being in the same transaction, the notices go out only if the commit
        // succeeds.
        if (touched.Count > 0)
        {
            using var notify = new NpgsqlCommand("SELECT pg_notify($1, notice) FROM unnest($2::text[]) AS notice", connection, transaction);
            notify.Parameters.Add(new NpgsqlParameter { Value = _channel });
            notify.Parameters.Add(new NpgsqlParameter { Value = DirectoryNotices.ForRooms(touched).ToArray() });
            notify.ExecuteNonQuery();
        }
        transaction.Commit();
        // The copy takes just the changes the database accepted, so it does not diverge on rooms
        // this server does not hold.
        _copy.Apply(serverId, [.. changes.Where(change => touched.Contains(change.Name))]);
    }

    public DirectoryRoom? Find(string name) => _copy.Find(name);

    public IReadOnlyList<DirectoryRoom> Rooms() => _copy.Rooms();

    public void Dispose()
    {
        // The notices go first, because their callback, Reload, queries the database.
        _notices.Dispose();
        _database.Dispose();
    }

    /// <summary>Runs the change and, when it touched a row, announces it in the same transaction; whether it touched one.</summary>
    private bool Change(string notice, string sql, params object[] values)
    {
        using var connection = _database.OpenConnection();
        using var transaction = connection.BeginTransaction();
        using var command = new NpgsqlCommand(sql, connection, transaction);
        // The values are bound by position, so their order must match $1, $2 and so on in the SQL.
        foreach (var value in values)
        {
            command.Parameters.Add(new NpgsqlParameter { Value = value });
        }
        // Counts the statement's own rows, not those removed by the cascade. Unregistering an
        // unknown id gives 0 and stays silent.
        var changed = command.ExecuteNonQuery() > 0;
        if (changed)
        {
            using var notify = new NpgsqlCommand("SELECT pg_notify($1, $2)", connection, transaction);
            notify.Parameters.Add(new NpgsqlParameter { Value = _channel });
            notify.Parameters.Add(new NpgsqlParameter { Value = notice });
            notify.ExecuteNonQuery();
        }
        transaction.Commit();
        return changed;
    }

    /// <summary>Brings the copy in line with the row the notice names (another process changed it, or this one).</summary>
    private void Reload(string notice)
    {
        try
        {
            // All three kinds of notice have a two-character prefix: "s:" and a server id, "r:"
            // and one room name, "R:" and a JSON array of names. The comparisons are ordinal,
            // which keeps "r:" and "R:" apart.
            var key = notice[2..];
            if (notice.StartsWith("s:", StringComparison.Ordinal))
            {
                // The row's presence decides, not the notice, so one kind serves for both
                // registering and dropping, and handling it twice does no harm.
                if (Servers().FirstOrDefault(server => server.Server.Id == key) is { } server)
                {
                    _copy.Register(server.Server, server.LastHeartbeat);
                }
                else
                {
                    _copy.Unregister(key);
                }
                return;
            }
            ReloadRooms(notice.StartsWith("r:", StringComparison.Ordinal) ? [key] : DirectoryNotices.Rooms(key));
        }
        catch (Exception exception) when (exception is NpgsqlException or InvalidOperationException or global::Wire.WireFormatException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"Room directory: could not reload {notice}: {exception.Message}");
        }
    }

    /// <summary>Sets each named room in the copy as the database holds it, or forgets it when the database has it no more.</summary>
    private void ReloadRooms(IReadOnlyList<string> names)
    {
        using var command = _database.CreateCommand("SELECT name, room FROM directory_rooms WHERE name = ANY($1)");
        command.Parameters.Add(new NpgsqlParameter { Value = names.ToArray() });
        // The query returns nothing for a deleted room, so the names seen are noted, and whatever
        // was asked for but not found is forgotten below.
        var found = new HashSet<string>(StringComparer.Ordinal);
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                found.Add(reader.GetString(0));
                _copy.Restore(DirectoryRoomBytes.Read((byte[])reader[1]));
            }
        }
        foreach (var gone in names.Where(name => !found.Contains(name)))
        {
            _copy.Forget(gone);
        }
    }

    [GeneratedRegex("[^a-z0-9_]")]
    private static partial Regex NotIdentifier();
}

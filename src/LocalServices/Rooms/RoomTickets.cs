using System.Security.Cryptography;
using Wire;

namespace LocalServices.Rooms;

/// <summary>
/// Issues and checks room tickets: the ticket's fields as they travel, followed by their HMAC-SHA256 under a key the
/// master and its game servers share (from the settings, or made at random for one run). A ticket whose signature
/// does not match, that cannot be read, or whose time ran out by the clock is not taken.
/// </summary>
public sealed class RoomTickets
{
    /// <summary>How long a ticket holds after the master issued it.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(15);

    private const int SignatureBytes = 32;
    private readonly byte[] _key;
    private readonly TimeProvider _clock;

    /// <summary>Tickets under the key given in base64; an empty key makes a random one, which only this process knows.</summary>
    public RoomTickets(string base64Key, TimeProvider clock)
    {
        _key = base64Key.Length == 0 ? RandomNumberGenerator.GetBytes(32) : Convert.FromBase64String(base64Key);
        if (_key.Length < 16)
        {
            throw new ArgumentException("A room ticket key has 16 bytes at least.", nameof(base64Key));
        }
        _clock = clock;
    }

    public byte[] Issue(string userId, string nickName, string appVersion, string serverId, string roomName, bool creates)
    {
        var writer = new WireWriter();
        writer.WriteString(userId);
        writer.WriteString(nickName);
        writer.WriteString(appVersion);
        writer.WriteString(serverId);
        writer.WriteString(roomName);
        writer.WriteBool(creates);
        writer.WriteLong(_clock.GetUtcNow().Add(Lifetime).ToUnixTimeMilliseconds());
        writer.WriteRaw(Guid.NewGuid().ToByteArray());
        writer.WriteRaw(HMACSHA256.HashData(_key, writer.Written));
        return writer.ToArray();
    }

    /// <summary>The ticket the bytes carry when its signature holds and its time has not run out; otherwise none and why.</summary>
    public RoomTicket? Check(byte[] ticket, out short code, out string refusal)
    {
        code = RoomReturnCodes.InvalidAuthentication;
        refusal = "The room ticket is not valid.";
        if (ticket.Length <= SignatureBytes)
        {
            return null;
        }
        var body = ticket.AsSpan(0, ticket.Length - SignatureBytes);
        if (!CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(_key, body), ticket.AsSpan(body.Length)))
        {
            return null;
        }
        RoomTicket read;
        try
        {
            var reader = new WireReader(body.ToArray());
            read = new RoomTicket(reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString(),
                reader.ReadBool(), reader.ReadLong(), new Guid(reader.ReadRest()));
        }
        catch (Exception exception) when (exception is WireFormatException or ArgumentException)
        {
            return null;
        }
        if (_clock.GetUtcNow().ToUnixTimeMilliseconds() >= read.ExpiresAtMs)
        {
            code = RoomReturnCodes.AuthenticationExpired;
            refusal = "The room ticket has expired.";
            return null;
        }
        return read;
    }
}

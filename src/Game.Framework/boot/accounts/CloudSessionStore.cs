using System.Text.Json;
using Engine;
using Engine.Platform;
using kolra.userdata;

namespace kolra.boot.accounts;

/// <summary>
/// The device's keeping of the cloud sign-in between runs: the signed-in user's refresh token as one entry of the
/// local save store's enciphered files. An entry that cannot be read counts as none; a failed write is logged.
/// </summary>
public sealed class CloudSessionStore(EncryptedFileStore files, string password) : ICloudSessionStore
{
    public const string kEntryName = "CloudSession";

    private const string kReadFailed = "The kept sign-in could not be read; nobody is kept signed in: ";
    private const string kWriteFailed = "The sign-in could not be kept on the device: ";

    private readonly string _key = LocalData.EncodeString(kEntryName);

    public string? Read()
    {
        if (!files.Exists(_key))
        {
            return null;
        }
        try
        {
            var token = files.Load<KeptSession>(_key, password).refreshToken;
            return token.Length > 0 ? token : null;
        }
        catch (Exception failure) when (failure is InvalidDataException or JsonException or IOException)
        {
            Log.Warning(kReadFailed + failure.Message);
            return null;
        }
    }

    public void Write(string? refreshToken)
    {
        try
        {
            if (refreshToken is null)
            {
                files.Delete(_key);
            }
            else
            {
                files.Save(_key, new KeptSession { refreshToken = refreshToken }, password);
            }
        }
        catch (Exception failure) when (TempFiles.IsWriteFailure(failure))
        {
            Log.Error(kWriteFailed + failure.Message);
        }
    }

    /// <summary>The stored form of the entry.</summary>
    public sealed class KeptSession
    {
        public string refreshToken = string.Empty;
    }
}

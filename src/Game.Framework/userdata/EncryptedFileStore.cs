using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Engine;
using kolra.data.json;

namespace kolra.userdata;

/// <summary>
/// A key-value file store in one folder: each key's object is kept as a file of its stored fields in JSON,
/// enciphered with a password (AES-GCM under a key derived from the password and a per-file salt, so a wrong
/// password or a changed byte fails the read). The store keeps each key it derived, per password and salt, for its
/// later reads and writes: the entries one run writes share its salt, so a later run derives their key once. A write goes to a temporary file of its own (a unique name beside the
/// entry) that is flushed to the disk and then renamed over the entry, so an interrupted write leaves the previous entry
/// whole and two writes never share a temporary file.
/// </summary>
public sealed class EncryptedFileStore
{
    private const int kSaltSize = 16;
    private const int kNonceSize = 12;
    private const int kTagSize = 16;
    private const int kKeySize = 32;
    private const int kIterations = 10_000;
    private static ReadOnlySpan<byte> Magic => "KLD1"u8;

    private readonly byte[] _writeSalt = RandomNumberGenerator.GetBytes(kSaltSize);
    private readonly ConcurrentDictionary<(string Password, string Salt), byte[]> _keys = new();

    public EncryptedFileStore(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    public bool Exists(string key) => File.Exists(PathOf(key));

    /// <summary>
    /// Writes the object under the key, replacing the entry only once the new one is complete on disk. A failed write
    /// (an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>) leaves the entry as it was and no
    /// temporary file behind.
    /// </summary>
    public void Save(string key, object value, string password)
    {
        var plain = Encoding.UTF8.GetBytes(StoredFields.ToJson(value));
        var file = PathOf(key);
        var temp = TempFiles.Beside(file);
        Directory.CreateDirectory(Folder);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encipher(plain, password));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception failure) when (TempFiles.IsWriteFailure(failure))
        {
            TempFiles.DeleteLeftover(temp);
            throw;
        }
    }

    /// <summary>
    /// Reads the key's object. Fails with <see cref="InvalidDataException"/> when the entry cannot be deciphered
    /// (another password, a damaged or truncated file) or reads as nothing, and with a JSON error when its text
    /// does not fit the type.
    /// </summary>
    public T Load<T>(string key, string password) where T : class
    {
        var plain = Decipher(File.ReadAllBytes(PathOf(key)), password);
        return StoredFields.FromJson<T>(Encoding.UTF8.GetString(plain))
            ?? throw new InvalidDataException("the entry reads as nothing");
    }

    public void Delete(string key) => File.Delete(PathOf(key));

    /// <summary>Renames the key's entry to the backup key, replacing an older backup there.</summary>
    public void Move(string key, string backupKey) => File.Move(PathOf(key), PathOf(backupKey), overwrite: true);

    /// <summary>The entry's file: the key with the two Base64 characters that file names cannot hold replaced.</summary>
    private string PathOf(string key) => Path.Combine(Folder, key.Replace('/', '_').Replace('+', '-'));

    private byte[] Encipher(byte[] plain, string password)
    {
        var key = KeyOf(password, _writeSalt);
        var result = new byte[Magic.Length + kSaltSize + kNonceSize + kTagSize + plain.Length];
        var span = result.AsSpan();
        Magic.CopyTo(span);
        _writeSalt.CopyTo(span.Slice(Magic.Length, kSaltSize));
        var nonce = span.Slice(Magic.Length + kSaltSize, kNonceSize);
        RandomNumberGenerator.Fill(nonce);
        var tag = span.Slice(Magic.Length + kSaltSize + kNonceSize, kTagSize);
        var cipher = span[(Magic.Length + kSaltSize + kNonceSize + kTagSize)..];
        using var aes = new AesGcm(key, kTagSize);
        aes.Encrypt(nonce, plain, cipher, tag);
        return result;
    }

    private byte[] Decipher(byte[] data, string password)
    {
        var header = Magic.Length + kSaltSize + kNonceSize + kTagSize;
        if (data.Length < header || !data.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new InvalidDataException("the entry is not an enciphered save");
        }
        var span = data.AsSpan();
        var salt = span.Slice(Magic.Length, kSaltSize);
        var nonce = span.Slice(Magic.Length + kSaltSize, kNonceSize);
        var tag = span.Slice(Magic.Length + kSaltSize + kNonceSize, kTagSize);
        var cipher = span[header..];
        var plain = new byte[cipher.Length];
        using var aes = new AesGcm(KeyOf(password, salt), kTagSize);
        try
        {
            aes.Decrypt(nonce, cipher, tag, plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            throw new InvalidDataException("the entry does not decipher with the store password");
        }
        return plain;
    }

    private byte[] KeyOf(string password, ReadOnlySpan<byte> salt)
    {
        var entry = (password, Convert.ToHexString(salt));
        if (!_keys.TryGetValue(entry, out var key))
        {
            key = DeriveKey(password, salt);
            _keys[entry] = key;
        }
        return key;
    }

    private static byte[] DeriveKey(string password, ReadOnlySpan<byte> salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, kIterations, HashAlgorithmName.SHA256, kKeySize);
}

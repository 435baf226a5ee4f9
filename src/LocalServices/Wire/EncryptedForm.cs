using System.Text.Json;
using Wire;

namespace LocalServices.Wire;

/// <summary>
/// The game's enciphered form: two fields, the XXTEA cipher text of a JSON object in Base64 and the flag that marks
/// it; deciphered, the object's members are the request's pairs in their order.
/// </summary>
public static class EncryptedForm
{
    public static bool IsEncrypted(List<KeyValuePair<string, string>> form) =>
        form.Count == 2 && form[0].Key == BackendWire.EncryptedDataField
        && form[1].Key == BackendWire.EncryptedFlagField && form[1].Value == BackendWire.EncryptedFlagValue;

    /// <summary>The pairs of an enciphered form (string members as their text, others as their JSON); null when it cannot be read.</summary>
    public static List<KeyValuePair<string, string>>? Decipher(List<KeyValuePair<string, string>> form, string key)
    {
        var json = Xxtea.DecryptBase64(form[0].Value, key);
        if (json is null)
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(json, RequestBody.StrictJson);
            return document.RootElement.EnumerateObject()
                .Select(member => new KeyValuePair<string, string>(member.Name,
                    member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText()))
                .ToList();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}

using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Platform;
using Wire;

namespace kolra.web;

/// <summary>
/// Builds the framework's requests: URLs with query pairs, URL-encoded forms, and encrypted forms (the pairs as one
/// JSON object of texts, enciphered with XXTEA and sent in Base64). Pairs are flat arrays of alternating keys and
/// values; a trailing key without a value is ignored.
/// </summary>
public static partial class WebRequestBuilder
{
    private const string QueryPrefix = "?";
    private const string KeyValueSeparator = "=";
    private const string PairSeparator = "&";
    private const string FormLogLabel = "FORM";
    private const string JsonLogLabel = "JSON";
    private const string LogPairSeparator = ", ";
    private const string NoPairsLogText = "(no pairs)";

    /// <summary>The key of <see cref="BuilFormWithEncrypt"/>; the backend client sets it from its settings.</summary>
    public static string xxteaKey { get => State.xxteaKey; set => State.xxteaKey = value; }

    public static string ParseQueries(string url, params object?[]? queries) =>
        AppendPairs(url, QueryPrefix, queries, KeyValueSeparator, PairSeparator);

    public static WebRequest Get(string url, params object?[]? queries) => WebRequest.Get(ParseQueries(url, queries));

    public static WebRequest Post(string url, WebForm form, params object?[]? queries) => WebRequest.Post(ParseQueries(url, queries), form);

    /// <summary>A form of one text field per pair; a pair without a name or value fails the whole form.</summary>
    public static WebForm BuilForm(params object?[] data)
    {
        var form = new WebForm();
        for (var i = 0; i + 1 < data.Length; i += 2)
        {
            var name = FieldName(data[i], i);
            form.AddField(name, TrySerialize(data[i + 1] ?? throw new FormBuildException($"form field {name} has no value")));
        }
        LogPairs(FormLogLabel, data);
        return form;
    }

    public static WebForm BuilForm(IReadOnlyDictionary<string, object?> data)
    {
        var pairs = data.SelectMany(entry => new[] { entry.Key, entry.Value }).ToArray();
        return BuilForm(pairs);
    }

    /// <summary>
    /// A value's text: a string as it is, a number in invariant notation, an enumeration value by name, anything
    /// else as JSON.
    /// </summary>
    public static string TrySerialize(object? value)
    {
        switch (value)
        {
            case null:
                throw new FormBuildException("a value is missing");
            case string text:
                return text;
            case Enum choice:
                return choice.ToString();
            case sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal:
                return ((IFormattable)value).ToString(null, CultureInfo.InvariantCulture);
        }
        try
        {
            return JsonSerializer.Serialize(value, value.GetType(), RestAPI.Serializer);
        }
        catch (Exception exception) when (exception is NotSupportedException or JsonException or InvalidOperationException)
        {
            throw new FormBuildException($"a value of type {value.GetType().Name} cannot be written", exception);
        }
    }

    /// <summary>The pairs as one compact JSON object whose member values are texts; a key given twice keeps its last value.</summary>
    public static string ToJsonString(params object?[] datas) => ToJsonString(true, datas);

    /// <summary>The same JSON object; the pairs reach the request log only with <paramref name="logPairs"/>.</summary>
    public static string ToJsonString(bool logPairs, params object?[] datas)
    {
        var members = new List<KeyValuePair<string, string>>();
        var positions = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i + 1 < datas.Length; i += 2)
        {
            var key = FieldName(datas[i], i);
            var member = new KeyValuePair<string, string>(key,
                TrySerialize(datas[i + 1] ?? throw new FormBuildException($"member {key} has no value")));
            if (positions.TryGetValue(key, out var position))
            {
                members[position] = member;
            }
            else
            {
                positions[key] = members.Count;
                members.Add(member);
            }
        }
        if (logPairs)
        {
            LogPairs(JsonLogLabel, datas);
        }
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in members)
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static WebForm BuilFormWithEncrypt(params object?[] datas) => BuilFormWithEncryptByKey(xxteaKey, datas);

    public static WebForm BuilFormWithEncryptByKey(string xxteakey, params object?[] datas) =>
        BuilFormWithEncryptByKey(xxteakey, true, datas);

    /// <summary>
    /// The enciphered form; with <paramref name="logPairs"/> off the plain pairs never reach the request log (only
    /// the cipher text does).
    /// </summary>
    public static WebForm BuilFormWithEncryptByKey(string xxteakey, bool logPairs, params object?[] datas) =>
        BuilForm(BackendWire.EncryptedDataField, Xxtea.EncryptToBase64(ToJsonString(logPairs, datas), xxteakey),
            BackendWire.EncryptedFlagField, BackendWire.EncryptedFlagValue);

    /// <summary>The URL, the prefix, then the pairs; keys and values are percent-encoded, a missing one is empty text.</summary>
    public static string AppendPairs(string url, string prefix, object?[]? pairs, string keyValueSeparator, string pairSeparator)
    {
        var text = new StringBuilder(url).Append(prefix);
        if (pairs is null)
        {
            return text.ToString();
        }
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            if (i > 0)
            {
                text.Append(pairSeparator);
            }
            text.Append(Uri.EscapeDataString(PairText(pairs[i]))).Append(keyValueSeparator).Append(Uri.EscapeDataString(PairText(pairs[i + 1])));
        }
        return text.ToString();
    }

    private static string PairText(object? value) => value is null ? string.Empty : TrySerialize(value);

    private static string FieldName(object? key, int index) =>
        key is null ? throw new FormBuildException($"the key at position {index} is missing") : TrySerialize(key);

    private static void LogPairs(string label, object?[] pairs)
    {
        if (!GlobalConfig.LogRestApi)
        {
            return;
        }
        var shown = new List<string>();
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            var key = pairs[i]?.ToString();
            shown.Add($"{key}={SecretMask.Value(key, pairs[i + 1]?.ToString())}");
        }
        RestAPI.LogRequest(label, shown.Count == 0 ? NoPairsLogText : string.Join(LogPairSeparator, shown));
    }
}

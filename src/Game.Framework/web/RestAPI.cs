using System.Reflection;
using System.Text.Json;
using Engine;
using Engine.Platform;

namespace kolra.web;

/// <summary>
/// The framework's plain REST client for JSON web services: sends a GET or POST, turns a missing answer or an error
/// status into a <see cref="WebRequestException"/>, and reads bodies as text or records.
/// </summary>
public static partial class RestAPI
{
    private const string LogPrefix = "[REST] ";
    private const string ErrorPrefix = "Request failed: ";
    private const string ErrorSeparator = " at ";
    private const string TimeOutText = "no answer within ";

    /// <summary>
    /// Time-out of every request, in seconds; 0 uses the platform's default time-out. It is counted on the world's
    /// unscaled clock, so frames drive it (a headless host's steps), with the transport's own time-out of the same
    /// length behind it for while no frame runs.
    /// </summary>
    public static int timeOut { get => State.timeOut; set => State.timeOut = value; }

    /// <summary>The shared JSON reader and writer: records are read and written by their public field and property names.</summary>
    public static JsonSerializerOptions Serializer { get; } = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    public static Task<string> GET(string requestUrl, params object?[]? queries) => Send(WebRequestBuilder.Get(requestUrl, queries));

    public static Task<string> POST(string requestUrl, WebForm form) => Send(WebRequestBuilder.Post(requestUrl, form));

    public static async Task<T?> GET<T>(string requestUrl, params object?[]? queries) => Deserialize<T>(await GET(requestUrl, queries));

    public static async Task<T?> POST<T>(string requestUrl, WebForm form) => Deserialize<T>(await POST(requestUrl, form));

    public static async Task<T?> POST<T>(string requestUrl, params object?[] data) =>
        Deserialize<T>(await POST(requestUrl, WebRequestBuilder.BuilForm(data)));

    /// <summary>
    /// Reads a JSON text into a new record. A text that is not JSON fails; a member whose value does not fit its
    /// type is left at its default and the other members are still read.
    /// </summary>
    public static T? Deserialize<T>(string json)
    {
        using var document = JsonDocument.Parse(json);
        try
        {
            return document.RootElement.Deserialize<T>(Serializer);
        }
        catch (JsonException) when (document.RootElement.ValueKind == JsonValueKind.Object)
        {
            return FillMembers<T>(document.RootElement);
        }
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Serializer);

    public static void LogRequest(string method, string uri) => Log.Info($"{LogPrefix}{method} {SecretMask.InPairs(uri)}");

    public static void LogResponse(string method, string uri, string response) =>
        Log.Info($"{LogPrefix}{method} {ShortifyURI(SecretMask.InPairs(uri))}: {SecretMask.InJson(response)}");

    /// <summary>The part of a URI from its last slash on.</summary>
    public static string ShortifyURI(string uri)
    {
        var slash = uri.LastIndexOf('/');
        return slash < 0 ? uri : uri[slash..];
    }

    private static async Task<string> Send(WebRequest request)
    {
        var seconds = timeOut;
        request.Timeout = seconds;
        var sending = request.SendAsync();
        if (seconds > 0 && await Task.WhenAny(sending, Tweens.Delay(seconds)) != sending)
        {
            throw new WebRequestException($"{ErrorPrefix}{TimeOutText}{seconds} s{ErrorSeparator}{SecretMask.InPairs(request.Url)}");
        }
        await sending;
        if (request.Result != WebRequestResult.Success)
        {
            throw new WebRequestException($"{ErrorPrefix}{request.Error}{ErrorSeparator}{SecretMask.InPairs(request.Url)}");
        }
        return request.Text;
    }

    private static T? FillMembers<T>(JsonElement root)
    {
        var record = Activator.CreateInstance<T>();
        foreach (var member in typeof(T).GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            var (type, assign) = member switch
            {
                FieldInfo field when !field.IsInitOnly => (field.FieldType, (Action<object?>)(value => field.SetValue(record, value))),
                PropertyInfo property when property.CanWrite => (property.PropertyType, value => property.SetValue(record, value)),
                _ => (null, null),
            };
            if (type is null || assign is null || !root.TryGetProperty(member.Name, out var value))
            {
                continue;
            }
            try
            {
                assign(value.Deserialize(type, Serializer));
            }
            catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException)
            {
                // A member that does not fit keeps its default.
            }
        }
        return record;
    }
}

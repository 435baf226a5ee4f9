using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Wire;

namespace LocalServices.Backend;

/// <summary>What the backend stand-in sends back: a status and a body text.</summary>
public sealed record BackendAnswer(int Status, string Body, string ContentType = "application/json") : IResult
{
    /// <summary>
    /// The contract records' public fields are their JSON keys (their reading properties are not), a base record's fields
    /// first (the result code leads), each record's in the order it declares them; an anonymous answer's properties are its keys.
    /// </summary>
    private static readonly JsonSerializerOptions s_records = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsBaseFirst } },
    };

    /// <summary>A 200 answer whose body is the record, its member names as the JSON keys.</summary>
    public static BackendAnswer Ok(object record) => new(StatusCodes.Status200OK, Json(record));

    /// <summary>The JSON text of a record as answers write it, for a record that an answer carries as text.</summary>
    public static string Json(object record) => JsonSerializer.Serialize(record, s_records);

    /// <summary>A 200 answer of the success code and the data record, the shape most of the game's reads expect.</summary>
    public static BackendAnswer Data(object data) => Ok(new { code = ResponseCode.SUCCESS, data });

    /// <summary>A 200 answer of the success code and no error, the answer of the calls that return only a result.</summary>
    public static BackendAnswer Done() => Ok(new SimpleResponse());

    /// <summary>An error status whose body is the game's error record.</summary>
    public static BackendAnswer Error(int status, ResponseCode code, string err) =>
        new(status, JsonSerializer.Serialize(new SimpleResponse { code = code, err = err }, s_records));

    /// <summary>The answer to a call refused for its input or its caller: the refusal's own code, else the request-error code.</summary>
    public static BackendAnswer Refused(CallRefusedException refused) =>
        Error(refused.Status, refused.Code != 0 ? (ResponseCode)refused.Code : ResponseCode.REQUEST_ERROR, refused.Message);

    /// <summary>An error status without a body.</summary>
    public static BackendAnswer Bare(int status) => new(status, string.Empty, "text/plain");

    /// <summary>Sends the status, and the body with its content type unless the body is empty.</summary>
    public async Task ExecuteAsync(HttpContext httpContext)
    {
        httpContext.Response.StatusCode = Status;
        if (Body.Length > 0)
        {
            httpContext.Response.ContentType = ContentType;
            await httpContext.Response.WriteAsync(Body, httpContext.RequestAborted);
        }
    }

    private static void FieldsBaseFirst(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || type.Type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length == 0)
        {
            return;
        }
        var ordered = type.Properties.Where(static property => property.AttributeProvider is FieldInfo)
            .OrderBy(static property => Depth((FieldInfo)property.AttributeProvider!)).ToList();
        type.Properties.Clear();
        foreach (var property in ordered)
        {
            type.Properties.Add(property);
        }
    }

    private static int Depth(FieldInfo field)
    {
        var depth = 0;
        for (var type = field.DeclaringType!.BaseType; type is not null; type = type.BaseType)
        {
            depth++;
        }
        return depth;
    }
}

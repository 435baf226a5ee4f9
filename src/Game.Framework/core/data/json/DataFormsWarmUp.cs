using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;
using kolra.userdata;

namespace kolra.data.json;

/// <summary>
/// Makes, on the thread pool, the JSON contracts of the data assets and player-data classes of some assemblies, or of
/// one type, and of the types they hold, so the first read of each on the main thread finds its contract made. A
/// contract that cannot be made is left to its read, which fails as it would have.
/// </summary>
public static class DataFormsWarmUp
{
    public static Task Start(params Assembly[] assemblies) => Task.Run(() =>
    {
        // The data options take their contract reader at their first use; the contracts below need it now, and
        // without it none of the data assets' contracts could be made before the boot's first read.
        Resources.JsonOptions.MakeReadOnly(populateMissingResolver: true);
        var made = new HashSet<(JsonSerializerOptions, Type)>();
        foreach (var type in assemblies.SelectMany(static assembly => assembly.GetTypes()))
        {
            if (!type.IsClass || type.IsAbstract || type.ContainsGenericParameters)
            {
                continue;
            }
            if (typeof(BaseUserData).IsAssignableFrom(type))
            {
                Make(StoredFields.Options, type, made);
            }
            else if (typeof(DataAsset).IsAssignableFrom(type))
            {
                Make(Resources.JsonOptions, type, made);
            }
        }
    });

    /// <summary>Makes the contract of the type under the options and of the types it holds.</summary>
    public static Task Start(JsonSerializerOptions options, Type type) => Task.Run(() => Make(options, type, []));

    private static void Make(JsonSerializerOptions options, Type type, HashSet<(JsonSerializerOptions, Type)> made)
    {
        if (!made.Add((options, type)))
        {
            return;
        }
        JsonTypeInfo contract;
        try
        {
            contract = options.GetTypeInfo(type);
        }
        catch (Exception failure) when (failure is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return;
        }
        foreach (var member in contract.Properties)
        {
            Make(options, member.PropertyType, made);
        }
        if (contract.ElementType is { } element)
        {
            Make(options, element, made);
        }
        if (contract.KeyType is { } key)
        {
            Make(options, key, made);
        }
    }
}

using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;
using kolra.userdata;

namespace kolra.data.json;

/// <summary>
/// Makes, on the thread pool and outside any world, the JSON contracts of the player-data classes and data assets of
/// some assemblies, or of one type, and of the types they hold, so the first read of each on the main thread finds
/// its contract made. Of the player data, the data assets with one instance and the classes they hold, and of the
/// classes there derived from those (such as the items, stored by their class), it also writes and reads back a new
/// object of each class with a parameterless constructor, so their reading code has run once before the boot reads
/// them; they come first, in that order. A contract or an object that cannot be made, written or read is left to
/// its first read, which fails as it would have.
/// </summary>
public static class DataFormsWarmUp
{
    public static Task Start(params Assembly[] assemblies) => RunOutsideWorlds(() =>
    {
        var types = assemblies.SelectMany(static assembly => assembly.GetTypes()).Where(IsConcreteClass).ToList();
        var assets = Resources.JsonOptions;
        var stored = StoredFields.Options;
        // The data options take their contract reader at their first use; the contracts below need it now.
        assets.MakeReadOnly(populateMissingResolver: true);
        var made = new HashSet<(JsonSerializerOptions, Type)>();
        foreach (var type in types.Where(static type => typeof(BaseUserData).IsAssignableFrom(type)))
        {
            Make(stored, type, readBack: true, made);
        }
        foreach (var type in types.Where(IsSingletonAsset))
        {
            Make(assets, type, readBack: true, made);
        }
        foreach (var (options, type) in types.SelectMany(type => new[] { stored, assets }
            .Where(options => HasMadeBase(options, type, assemblies, made)).Select(options => (options, type))).ToList())
        {
            Make(options, type, readBack: true, made);
        }
        foreach (var type in types.Where(static type => typeof(DataAsset).IsAssignableFrom(type)))
        {
            Make(assets, type, readBack: false, made);
        }
    });

    /// <summary>Makes the contract of the type under the options and of the types it holds.</summary>
    public static Task Start(JsonSerializerOptions options, Type type) => RunOutsideWorlds(() => Make(options, type, readBack: false, []));

    /// <summary>Runs the work on the thread pool without the caller's world, so nothing it calls reaches a world's state.</summary>
    private static Task RunOutsideWorlds(Action work)
    {
        using (ExecutionContext.SuppressFlow())
        {
            return Task.Run(work);
        }
    }

    private static bool IsConcreteClass(Type type) => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false };

    private static bool IsSingletonAsset(Type type)
    {
        for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
        {
            if (baseType.IsGenericType && baseType.GetGenericTypeDefinition() == typeof(SingletonScriptObject<>))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The type is not made under the options, but a class of the assemblies it derives from is.</summary>
    private static bool HasMadeBase(JsonSerializerOptions options, Type type, Assembly[] assemblies, HashSet<(JsonSerializerOptions, Type)> made)
    {
        if (made.Contains((options, type)))
        {
            return false;
        }
        for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
        {
            if (assemblies.Contains(baseType.Assembly) && made.Contains((options, baseType)))
            {
                return true;
            }
        }
        return false;
    }

    private static void Make(JsonSerializerOptions options, Type type, bool readBack, HashSet<(JsonSerializerOptions, Type)> made)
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
        if (readBack && contract.Kind == JsonTypeInfoKind.Object && IsConcreteClass(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            ReadBackNew(options, type);
        }
        foreach (var member in contract.Properties)
        {
            Make(options, member.PropertyType, readBack, made);
        }
        if (contract.ElementType is { } element)
        {
            Make(options, element, readBack, made);
        }
        if (contract.KeyType is { } key)
        {
            Make(options, key, readBack, made);
        }
    }

    /// <summary>Writes a new object of the class and reads it back, so the reading and writing code of its members has run once.</summary>
    private static void ReadBackNew(JsonSerializerOptions options, Type type)
    {
        try
        {
            JsonSerializer.Deserialize(JsonSerializer.Serialize(Activator.CreateInstance(type), type, options), type, options);
        }
        catch (Exception failure) when (failure is TargetInvocationException or TypeInitializationException or MemberAccessException or NotSupportedException
            or InvalidOperationException or ArgumentException or JsonException)
        {
            // Outside a world this line is not written at the default levels; the first read meets the failure again and reports it.
            Log.Verbose($"A new {type.Name} was not written and read back ahead of its first read: {failure.Message}");
        }
    }
}

using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Deep copy of an object tree. Every object, transform value and component is copied; component fields declared below
/// <see cref="Component"/> are copied by value, with references to objects, transforms or components inside the tree
/// pointing to their copies. Lists, arrays, dictionaries, hash sets, stacks and queues are copied with the same remapping
/// (a list keeps its room, a hash set or dictionary its comparer, a stack its order), and so are data objects
/// of a class marked <see cref="CopiedWithTreeAttribute"/>; other references (data assets, shared configuration) are shared. Delegates and handler lists are not copied, a clone wires its own callbacks, except a
/// delegate field marked <see cref="CopiedWithTreeAttribute"/>, whose handlers on objects of the tree, or on lambdas that
/// capture them, are bound to their copies. Fields marked <see cref="NonSerializedAttribute"/> are caches: the copy keeps its own initial values and builds
/// them itself. Each copied component's <see cref="Component.OnCopied"/> runs once its own fields are copied.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, (PropertyInfo Capacity, ConstructorInfo WithCapacity)> s_lists = new();
    private static readonly ConcurrentDictionary<Type, (PropertyInfo Comparer, ConstructorInfo WithComparer)> s_dictionaries = new();
    private static readonly ConcurrentDictionary<Type, (ConstructorInfo Make, PropertyInfo? Comparer, MethodInfo Add)> s_sequences = new();
    private static readonly ConcurrentDictionary<Type, FieldCopier> s_copiers = new();
    private static readonly ConcurrentDictionary<Type, CopyKind> s_kinds = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_dataFields = new();
    private static readonly MethodInfo s_remap = typeof(ObjectCloner).GetMethod(nameof(Remap), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo s_rebind = typeof(ObjectCloner).GetMethod(nameof(Rebind), BindingFlags.NonPublic | BindingFlags.Static)!;

    internal delegate void FieldCopier(Component source, Component copy, Dictionary<object, object> map);

    // The map from each original to its copy, emptied and kept for the next clone on this thread (a clone that starts
    // while another runs makes its own).
    [ThreadStatic] private static Dictionary<object, object>? t_spareMap;

    /// <summary>Copies the tree; <paramref name="copyOf"/> is the copy of <paramref name="find"/> (none without one).</summary>
    public static SceneObject Clone(SceneObject original, Component? find, out Component? copyOf)
    {
        var map = t_spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        t_spareMap = null;
        try
        {
            var root = CopyTree(original, null, map);
            foreach (var (source, copy) in map)
            {
                if (source is Component sourceComponent)
                {
                    CopyFields(sourceComponent, (Component)copy, map);
                    ((Component)copy).OnCopied();
                }
            }
            copyOf = find is not null && map.TryGetValue(find, out var found) ? (Component)found : null;
            return root;
        }
        finally
        {
            map.Clear();
            t_spareMap = map;
        }
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateDetached(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActive(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        parent?.Transform.AttachChildRaw(copy.Transform);
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            var componentCopy = ComponentAllocator.New(component.GetType());
            componentCopy.Enabled = component.Enabled;
            copy.AddComponent(componentCopy);
            map[component] = componentCopy;
        }
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            CopyTree(source.Transform.GetChild(i).SceneObject, copy, map);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map) =>
        s_copiers.GetOrAdd(source.GetType(), static type => BuildCopier(type))(source, copy, map);

    /// <summary>The copy of one component type's fields: compiled where the runtime makes code, reflected where it makes none.</summary>
    private static FieldCopier BuildCopier(Type type) =>
        RuntimeFeature.IsDynamicCodeSupported ? CompileCopier(type) : ReflectCopier(type);

    /// <summary>
    /// The copy of one component type's fields, compiled once: a value-type field is copied as it is (a struct's own
    /// references stay shared), a reference field goes through <see cref="Remap"/>, a callback field through
    /// <see cref="Rebind"/>. Compiled rather than reflected so that copying boxes no value and calls no accessor.
    /// </summary>
    internal static FieldCopier CompileCopier(Type type)
    {
        var method = new DynamicMethod($"CopyFieldsOf{type.Name}", null,
            [typeof(Component), typeof(Component), typeof(Dictionary<object, object>)], typeof(ObjectCloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var copy = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, copy);
        foreach (var field in FieldsOf(type))
        {
            il.Emit(OpCodes.Ldloc, copy);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            if (!field.FieldType.IsValueType)
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, IsCallback(field.FieldType) ? s_rebind : s_remap);
                il.Emit(OpCodes.Castclass, field.FieldType);
            }
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<FieldCopier>();
    }

    /// <summary>The same copy as <see cref="CompileCopier"/> through reflection, each value-type field's value boxed on the way.</summary>
    internal static FieldCopier ReflectCopier(Type type)
    {
        var fields = FieldsOf(type).ToArray();
        var callbacks = Array.ConvertAll(fields, field => !field.FieldType.IsValueType && IsCallback(field.FieldType));
        return (source, copy, map) =>
        {
            for (var i = 0; i < fields.Length; i++)
            {
                var value = fields[i].GetValue(source);
                if (!fields[i].FieldType.IsValueType)
                {
                    value = callbacks[i] ? Rebind(value, map) : Remap(value, map);
                }
                fields[i].SetValue(copy, value);
            }
        };
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        if (value is null)
        {
            return null;
        }
        if (value is EngineObject or Transform && map.TryGetValue(value, out var mapped))
        {
            return mapped;
        }
        switch (KindOf(value.GetType()))
        {
            case CopyKind.Array:
                return ArrayCopy((Array)value, map);
            case CopyKind.List:
                var list = (IList)value;
                var (capacity, withCapacity) = ListParts(list.GetType());
                var listCopy = (IList)withCapacity.Invoke([capacity.GetValue(list)]);
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }
                return listCopy;
            case CopyKind.Dictionary:
                var dictionary = (IDictionary)value;
                var (comparerOf, withComparer) = DictionaryParts(dictionary.GetType());
                var dictionaryCopy = (IDictionary)withComparer.Invoke([comparerOf.GetValue(dictionary)]);
                foreach (DictionaryEntry entry in dictionary)
                {
                    dictionaryCopy.Add(Remap(entry.Key, map)!, Remap(entry.Value, map));
                }
                return dictionaryCopy;
            case CopyKind.Sequence:
                return SequenceCopy((IEnumerable)value, map);
            case CopyKind.Data:
                return DataCopy(value, map);
            default:
                return value;
        }
    }

    /// <summary>How a value of a type is copied with the tree when it is no object of the tree itself.</summary>
    private enum CopyKind
    {
        Shared,
        Array,
        List,
        Dictionary,
        Sequence,
        Data,
    }

    /// <summary>The way values of the type are copied, worked out once per type.</summary>
    private static CopyKind KindOf(Type type) => s_kinds.GetOrAdd(type, static t =>
        typeof(Array).IsAssignableFrom(t) ? CopyKind.Array
        : typeof(IList).IsAssignableFrom(t) && IsGeneric(t, typeof(List<>)) ? CopyKind.List
        : typeof(IDictionary).IsAssignableFrom(t) && IsGeneric(t, typeof(Dictionary<,>)) ? CopyKind.Dictionary
        : typeof(IEnumerable).IsAssignableFrom(t) && IsSequence(t) ? CopyKind.Sequence
        : t.IsDefined(typeof(CopiedWithTreeAttribute), false) ? CopyKind.Data
        : CopyKind.Shared);

    /// <summary>
    /// A copy of an array with its items remapped; an array of values of an unmarked type is copied as it is, since
    /// remapping such a value gives it back unchanged.
    /// </summary>
    private static Array ArrayCopy(Array array, Dictionary<object, object> map)
    {
        var element = array.GetType().GetElementType()!;
        if (element.IsValueType && KindOf(element) != CopyKind.Data)
        {
            return (Array)array.Clone();
        }
        var copy = Array.CreateInstance(element, array.Length);
        if (array is object?[] items)
        {
            var itemCopies = (object?[])copy;
            for (var i = 0; i < items.Length; i++)
            {
                itemCopies[i] = Remap(items[i], map);
            }
            return copy;
        }
        for (var i = 0; i < array.Length; i++)
        {
            copy.SetValue(Remap(array.GetValue(i), map), i);
        }
        return copy;
    }

    private static bool IsSequence(Type type) =>
        IsGeneric(type, typeof(HashSet<>)) || IsGeneric(type, typeof(Stack<>)) || IsGeneric(type, typeof(Queue<>));

    /// <summary>
    /// A copy of a hash set, stack or queue with its items remapped: a set with its comparer, a stack pushed from its
    /// bottom so that the copy pops in the same order.
    /// </summary>
    private static object SequenceCopy(IEnumerable sequence, Dictionary<object, object> map)
    {
        var type = sequence.GetType();
        var (make, comparer, add) = s_sequences.GetOrAdd(type, static t =>
        {
            var item = t.GetGenericArguments()[0];
            var comparer = IsGeneric(t, typeof(HashSet<>)) ? t.GetProperty(nameof(HashSet<int>.Comparer))! : null;
            var make = comparer is null ? t.GetConstructor(Type.EmptyTypes)! : t.GetConstructor([comparer.PropertyType])!;
            var add = IsGeneric(t, typeof(Stack<>)) ? t.GetMethod(nameof(Stack<int>.Push))! : IsGeneric(t, typeof(Queue<>)) ? t.GetMethod(nameof(Queue<int>.Enqueue))! : t.GetMethod(nameof(HashSet<int>.Add), [item])!;
            return (make, comparer, add);
        });
        var copy = make.Invoke(comparer is null ? [] : [comparer.GetValue(sequence)]);
        var items = new List<object?>();
        foreach (var item in sequence)
        {
            items.Add(Remap(item, map));
        }
        if (IsGeneric(type, typeof(Stack<>)))
        {
            items.Reverse();
        }
        foreach (var item in items)
        {
            add.Invoke(copy, [item]);
        }
        return copy;
    }

    /// <summary>A copy of a data object marked copied with the tree, with its references remapped.</summary>
    private static object DataCopy(object data, Dictionary<object, object> map) =>
        CopyWithFields(data, s_dataFields.GetOrAdd(data.GetType(), static type => DataFieldsOf(type)), map);

    /// <summary>The fields of a data class and of its base classes, its own first.</summary>
    private static FieldInfo[] DataFieldsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return fields.ToArray();
    }

    /// <summary>A new object of the source's type whose given fields are the source's, references remapped.</summary>
    private static object CopyWithFields(object source, IEnumerable<FieldInfo> fields, Dictionary<object, object> map)
    {
        var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(source.GetType());
        foreach (var field in fields)
        {
            var value = field.GetValue(source);
            field.SetValue(copy, field.FieldType.IsValueType ? value : Remap(value, map));
        }
        return copy;
    }

    /// <summary>The handlers of <paramref name="value"/> that the copy keeps: those on tree objects bound to their copies, and static ones.</summary>
    private static object? Rebind(object? value, Dictionary<object, object> map)
    {
        if (value is not Delegate handlers)
        {
            return null;
        }
        Delegate? kept = null;
        foreach (var handler in handlers.GetInvocationList())
        {
            if (handler.Target is null)
            {
                kept = Delegate.Combine(kept, handler);
            }
            else if (map.TryGetValue(handler.Target, out var copy) || (copy = ClosureCopy(handler.Target, map)) is not null)
            {
                kept = Delegate.Combine(kept, Delegate.CreateDelegate(handler.GetType(), copy, handler.Method));
            }
        }
        return kept;
    }

    /// <summary>
    /// A copy of a lambda's captured variables when one of them is an object of the tree, with every such variable
    /// pointing to its copy (each handler gets its own copy); none for any other target.
    /// </summary>
    private static object? ClosureCopy(object target, Dictionary<object, object> map)
    {
        var type = target.GetType();
        if (!type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
        {
            return null;
        }
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (!Array.Exists(fields, field => field.GetValue(target) is { } value && map.ContainsKey(value)))
        {
            return null;
        }
        return CopyWithFields(target, fields, map);
    }

    /// <summary>A list type's capacity property and its constructor that takes a capacity, looked up once per type.</summary>
    private static (PropertyInfo Capacity, ConstructorInfo WithCapacity) ListParts(Type type) => s_lists.GetOrAdd(type, static t =>
    {
        var capacity = t.GetProperty(nameof(List<int>.Capacity))!;
        return (capacity, t.GetConstructor([typeof(int)])!);
    });

    /// <summary>A dictionary type's comparer property and its constructor that takes a comparer, looked up once per type.</summary>
    private static (PropertyInfo Comparer, ConstructorInfo WithComparer) DictionaryParts(Type type) => s_dictionaries.GetOrAdd(type, static t =>
    {
        var comparer = t.GetProperty(nameof(Dictionary<int, int>.Comparer))!;
        return (comparer, t.GetConstructor([comparer.PropertyType])!);
    });

    private static bool IsCallback(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return true;
        }
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (IsGeneric(current, typeof(HandlerListBase<>)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>The fields a copy takes, looked up when the type's copier is compiled.</summary>
    internal static List<FieldInfo> FieldsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Delegates and handler lists stay with their source unless marked copied with the tree; fields marked
                // non-serialized are caches the copy builds itself.
                var copied = !IsCallback(field.FieldType)
                    || (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.IsDefined(typeof(CopiedWithTreeAttribute), false));
                if (copied && !field.IsDefined(typeof(NonSerializedAttribute), false))
                {
                    fields.Add(field);
                }
            }
        }
        return fields;
    }
}

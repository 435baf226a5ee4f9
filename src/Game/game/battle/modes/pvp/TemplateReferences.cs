using System.Collections;
using System.Reflection;
using Engine;

namespace game.battle.modes.pvp;

/// <summary>
/// The templates a template's components refer to, directly or through the templates found: every object outside all
/// scenes and without a parent that a public field of a component holds, a component of it, a list of either, or a
/// game data object whose public fields hold them. A hero template so names the bullets, skill visuals and hit effects
/// its behaviour takes from the pools, without making any of them.
/// </summary>
public sealed class TemplateReferences
{
    private const BindingFlags kFields = BindingFlags.Instance | BindingFlags.Public;

    private readonly Dictionary<Type, FieldInfo[]> _fields = new();
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _found = new();
    private readonly Stack<SceneObject> _toWalk = new();

    /// <summary>The templates <paramref name="template"/> refers to, in the order first met; never the template itself.</summary>
    public static List<SceneObject> Of(SceneObject? template)
    {
        var walk = new TemplateReferences();
        if (template is null)
        {
            return walk._found;
        }
        walk._seen.Add(template);
        walk._toWalk.Push(template);
        while (walk._toWalk.TryPop(out var next))
        {
            foreach (var component in next.GetComponentsInChildren<Component>(includeInactive: true))
            {
                walk.VisitFields(component);
            }
        }
        return walk._found;
    }

    private void VisitFields(object holder)
    {
        foreach (var field in FieldsOf(holder.GetType()))
        {
            Visit(field.GetValue(holder));
        }
    }

    private void Visit(object? value)
    {
        switch (value)
        {
            case null:
                return;
            case SceneObject sceneObject:
                VisitObject(sceneObject);
                return;
            case Component component:
                VisitObject(component.SceneObject);
                return;
            case IList list:
                foreach (var item in list)
                {
                    Visit(item);
                }
                return;
        }
        if (IsGameData(value.GetType()) && _seen.Add(value))
        {
            VisitFields(value);
        }
    }

    private void VisitObject(SceneObject sceneObject)
    {
        if (sceneObject.Parent is not null || sceneObject.Scene is not null || !_seen.Add(sceneObject))
        {
            return;
        }
        _found.Add(sceneObject);
        _toWalk.Push(sceneObject);
    }

    private FieldInfo[] FieldsOf(Type type)
    {
        if (!_fields.TryGetValue(type, out var fields))
        {
            fields = type.GetFields(kFields).Where(field => !field.FieldType.IsValueType && field.FieldType != typeof(string)).ToArray();
            _fields[type] = fields;
        }
        return fields;
    }

    private static bool IsGameData(Type type) =>
        type.IsClass && !typeof(Delegate).IsAssignableFrom(type) && type.Namespace is { } name && name.StartsWith("game.", StringComparison.Ordinal);
}

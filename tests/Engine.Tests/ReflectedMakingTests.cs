/*
 * Compares two ways of making components, compiled methods and plain reflection, which must give
 * equal results. The first test runs both kinds of constructor call on bare instances. The second
 * clones a tree with World.Instantiate, pairs each original with its copy in a map, then builds
 * every component again through reflection with that same map and compares the two field by field.
 * As both copies resolve references through the same pairs, they can be compared by identity.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Tests;

/// <summary>
/// A runtime that makes no code constructs and copies components through reflection instead of compiled methods: the
/// components come out the same.
/// </summary>
public sealed class ReflectedMakingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Way { Compiled, Invoked }

    [Theory]
    [InlineData(Way.Compiled)]
    [InlineData(Way.Invoked)]
    public void A_constructor_runs_once_on_an_allocated_instance_and_its_failure_comes_through_as_thrown(Way way)
    {
        Action<Component> Construct(Type type)
        {
            // Non-public constructors are looked up as well, and only those without parameters.
            var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!;
            return way == Way.Compiled ? ComponentAllocator.Compiled(constructor) : ComponentAllocator.Invoked(constructor);
        }
        // No constructor has run on this instance and its fields are all zero, so the values
        // checked below can only come from the one call.
        var made = (Initialised)RuntimeHelpers.GetUninitializedObject(typeof(Initialised));

        Construct(typeof(Initialised))(made);

        Assert.Equal((1, 7, "fresh"), (made.Constructions, made.Seven, made.Label));
        var refusing = (Refusing)RuntimeHelpers.GetUninitializedObject(typeof(Refusing));
        // Assert.Throws wants the exact type, so an exception wrapped in a
        // TargetInvocationException, as reflection does by default, would fail here.
        Assert.Throws<InvalidOperationException>(() => Construct(typeof(Refusing))(refusing));
    }

    [Fact]
    public void A_reflected_copy_of_every_component_of_a_tree_equals_the_compiled_copy()
    {
        var outside = new SceneObject("outside");
        var original = new SceneObject("unit");
        var body = original.AddChild("body");
        var weapon = body.AddChild("weapon");
        var probe = original.AddComponent<Probe>();
        var weaponProbe = weapon.AddComponent<Probe>();
        (probe.target, probe.peer, probe.anchor, probe.number, probe.callback) = (weapon, weaponProbe, body.Transform, 7, () => { });
        // One entry lies inside the cloned tree and one outside, so the list covers both a
        // reference to redirect and one to keep.
        probe.list.AddRange([body, outside]);
        probe.array = [weaponProbe];
        probe.byName["weapon"] = weapon;
        probe.asset = new SharedData();
        var holder = body.AddComponent<Holder>();
        (holder.pair, holder.maybe, holder.weights, holder.marks) = ((weapon, 2.5f), (outside, 1), [1.5f, 2], [weapon, outside]);
        holder.names.Add("Name");
        var closer = original.AddComponent<Closer>();
        var button = weapon.AddComponent<Engine.UI.Button>();
        // One handler is bound to a component of the tree and the next to a lambda's captured
        // state. AssertSameCopy compares the two kinds differently.
        button.Clicked += closer.Close;
        button.Clicked += () => closer.closed += 10;

        var compiled = World.Instantiate(original);
        // Keys are matched by identity, so a type's own Equals cannot merge two originals.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        Pair(original, compiled, map);

        foreach (var (source, copy) in map)
        {
            if (source is not Component component)
            {
                continue;
            }
            var type = component.GetType();
            // The order matters: allocate, run the constructor so that field initialisers take
            // effect, then copy the original's values over them.
            var reflected = (Component)RuntimeHelpers.GetUninitializedObject(type);
            ComponentAllocator.Invoked(type.GetConstructor(Type.EmptyTypes)!)(reflected);
            ObjectCloner.ReflectCopier(type)(component, reflected, map);
            foreach (var field in ObjectCloner.FieldsOf(type))
            {
                AssertSameCopy(field.GetValue(copy), field.GetValue(reflected), map);
            }
        }
    }

    /// <summary>
    /// Walks both trees in step and matches components and children by index, so it relies on the
    /// clone keeping their order and number.
    /// </summary>
    private static void Pair(SceneObject original, SceneObject copy, Dictionary<object, object> map)
    {
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        for (var i = 0; i < original.Components.Length; i++)
        {
            map[original.Components[i]] = copy.Components[i];
        }
        for (var i = 0; i < original.Transform.ChildCount; i++)
        {
            Pair(original.Transform.GetChild(i).SceneObject, copy.Transform.GetChild(i).SceneObject, map);
        }
    }

    /// <summary>
    /// Picks the comparison by the kind of value. Strings are enumerable too, so their case must
    /// come before the collections, which are required to be separate instances.
    /// </summary>
    private static void AssertSameCopy(object? compiled, object? reflected, Dictionary<object, object> map)
    {
        switch (compiled)
        {
            case null:
                Assert.Null(reflected);
                break;
            case Delegate handlers:
                var compiledHandlers = handlers.GetInvocationList();
                var reflectedHandlers = Assert.IsAssignableFrom<Delegate>(reflected).GetInvocationList();
                Assert.Equal(compiledHandlers.Length, reflectedHandlers.Length);
                for (var i = 0; i < compiledHandlers.Length; i++)
                {
                    Assert.Equal(compiledHandlers[i].Method, reflectedHandlers[i].Method);
                    // A target inside the cloned tree must be the very same object in both copies.
                    // Any other, such as a lambda's captured state, may be a separate instance and
                    // needs only the same type.
                    Assert.True(map.ContainsValue(compiledHandlers[i].Target!)
                        ? ReferenceEquals(compiledHandlers[i].Target, reflectedHandlers[i].Target)
                        : compiledHandlers[i].Target!.GetType() == reflectedHandlers[i].Target!.GetType());
                }
                break;
            // Boxed values are separate objects, so they are compared by value. A tuple compares
            // its parts in turn, including the references it holds.
            case string or ValueType:
                Assert.Equal(compiled, reflected);
                break;
            case IEnumerable items:
                Assert.NotSame(compiled, reflected);
                // Each copy owns its collection, but the elements must be equal and in the same
                // order.
                Assert.Equal(items.Cast<object>(), Assert.IsAssignableFrom<IEnumerable>(reflected).Cast<object>());
                break;
            default:
                Assert.Same(compiled, reflected);
                break;
        }
    }

    private sealed class SharedData : DataAsset
    {
    }

    private sealed class Initialised : Component
    {
        public readonly int Seven = 7;
        public string Label = "fresh";

        /// <summary>
        /// Counting up from zero, instead of setting a value, makes a second run show as 2.
        /// </summary>
        public Initialised() => Constructions++;

        public int Constructions { get; }
    }

    private sealed class Refusing : Component
    {
        public Refusing() => throw new InvalidOperationException("refused");
    }

    /// <summary>
    /// Holds references in shapes that are harder to copy: inside a tuple, a nullable tuple and an
    /// array, next to a plain value array and a read-only set.
    /// </summary>
    private sealed class Holder : Component
    {
        public readonly HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        public (SceneObject Held, float Weight) pair;
        public (SceneObject Held, float Weight)? maybe;
        public float[] weights = [];
        public SceneObject[] marks = [];
    }

    private sealed class Closer : Component
    {
        public int closed;

        public void Close() => closed++;
    }
}

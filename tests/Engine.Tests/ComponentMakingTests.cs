/*
 * Adds components by generic call, by type and by cloning, and uses counters kept by small private
 * component types to see when constructors run. Further tests cover adds that must fail and what
 * they leave behind.
 */
namespace Engine.Tests;

/// <summary>Components are handed out from runs of spare instances, each constructed once, when it is added.</summary>
public sealed class ComponentMakingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Way { Generic, ByType, Clone }

    [Theory]
    [InlineData(Way.Generic)]
    [InlineData(Way.ByType)]
    [InlineData(Way.Clone)]
    public void Every_component_is_a_new_instance_constructed_once_when_added(Way way)
    {
        var template = new SceneObject("template");
        template.AddComponent<Constructed>().Label = "copied";
        var made = new List<Constructed>();
        // Read after the template is built, which constructs a component itself. The count is
        // static and carries over between the three cases, so only the difference is compared.
        var constructedBefore = Constructed.Constructions;

        for (var i = 0; i < 150; i++)
        {
            made.Add(way switch
            {
                Way.Generic => new SceneObject("o").AddComponent<Constructed>(),
                Way.ByType => (Constructed)new SceneObject("o").AddComponent(typeof(Constructed)),
                _ => World.Instantiate(template).GetComponent<Constructed>()!,
            });
            // Checked after each add, so spare instances prepared ahead must not have run their
            // constructor yet.
            Assert.Equal(constructedBefore + i + 1, Constructed.Constructions);
        }

        Assert.Equal(made.Count, made.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Equal(made.Count, made.Select(c => c.InstanceId).Distinct().Count());
        Assert.All(made, c => Assert.Equal(1, c.ConstructedTimes));
        Assert.All(made, c => Assert.Equal(7, c.Initialised));
        Assert.All(made, c => Assert.Equal(way == Way.Clone ? "copied" : "fresh", c.Label));
    }

    [Fact]
    public void A_failing_constructor_fails_the_add_and_the_next_add_still_works()
    {
        var target = new SceneObject("target");
        Refusing.Refuse = true;
        try
        {
            Assert.Throws<InvalidOperationException>(() => target.AddComponent<Refusing>());
        }
        finally
        {
            // The flag is static, so leaving it set would make later adds fail too.
            Refusing.Refuse = false;
        }

        var added = target.AddComponent<Refusing>();

        // A failed add must leave nothing on the object, so the one component found is the second.
        Assert.Same(added, Assert.Single(target.GetComponents<Refusing>()));
    }

    [Fact]
    public void A_type_that_cannot_be_made_is_refused()
    {
        var target = new SceneObject("target");

        Assert.Throws<ArgumentException>(() => target.AddComponent(typeof(Component)));
        Assert.Throws<ArgumentException>(() => target.AddComponent(typeof(string)));
        // A constructor that needs an argument gives a different exception from a type that is not
        // a usable component.
        Assert.Throws<MissingMethodException>(() => target.AddComponent(typeof(NeedsArgument)));
    }

    private sealed class Constructed : Component
    {
        public static int Constructions;

        public readonly int Initialised = 7;
        public string Label = "fresh";

        public Constructed()
        {
            Constructions++;
            // No initialiser resets this counter, so a second constructor run on the same instance
            // would leave 2, whereas the initialised fields would look the same.
            ConstructedTimes++;
        }

        public int ConstructedTimes { get; private set; }
    }

    private sealed class Refusing : Component
    {
        public static bool Refuse;

        public Refusing()
        {
            if (Refuse)
            {
                throw new InvalidOperationException("refused");
            }
        }
    }

    private sealed class NeedsArgument(int value) : Component
    {
        public int Value => value;
    }
}

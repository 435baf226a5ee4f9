using Xunit.Sdk;

namespace Game.Tests;

/// <summary>
/// Marks a test class whose tests start a local services host (directly or through a rig), giving its tests the trait
/// Storage=ServicesHost: CI runs the tests with that trait a second time on PostgreSQL. A host started through
/// <see cref="TestStorage"/> from a class without the mark fails (<see cref="ServicesHostMark"/>).
/// </summary>
[TraitDiscoverer("Game.Tests.ServicesHostTraitDiscoverer", "Game.Tests")]
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ServicesHostAttribute : Attribute, ITraitAttribute
{
    public const string TraitName = "Storage";

    public const string TraitValue = "ServicesHost";
}

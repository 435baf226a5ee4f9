using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests;

/// <summary>Gives the tests of a class marked <see cref="ServicesHostAttribute"/> its trait.</summary>
public sealed class ServicesHostTraitDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) =>
        [new(ServicesHostAttribute.TraitName, ServicesHostAttribute.TraitValue)];
}

/*
 * Checks for ten heroes that the name alone leads to the right behaviour class, both as a placed
 * hero and as a hero mob, and that the hero's target kind is the expected one. Classes are
 * compared by name as text, so renaming one breaks its row.
 */
using game.units.heroes;

namespace Game.Tests.Units.Behaviours;

/// <summary>Ragnar to Zandalor stand with their own behaviours, their target kinds taken from their skill sheets.</summary>
public sealed class RagnarToZandalorSheetTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("Ragnar", SkillTargetKind.Enemies)]
    [InlineData("Sena", SkillTargetKind.Enemies)]
    [InlineData("Svasis", SkillTargetKind.Enemies)]
    [InlineData("Thanatos", SkillTargetKind.Enemies)]
    [InlineData("Vavara", SkillTargetKind.NoTarget)]
    [InlineData("X", SkillTargetKind.Enemies)]
    [InlineData("Ymir", SkillTargetKind.NoTarget)]
    [InlineData("Yol", SkillTargetKind.NoTarget)]
    [InlineData("Yuumi", SkillTargetKind.NoTarget)]
    [InlineData("Zandalor", SkillTargetKind.NoTarget)]
    public void The_hero_casts_its_own_skill_with_its_sheet_s_target_kind(string name, SkillTargetKind target)
    {
        var behaviour = _fixture.Place(name).Behaviour;
        Assert.Equal(name, behaviour.GetType().Name);
        Assert.Equal(target, behaviour.skillTarget);
        // The hero mob's class must be the hero's name plus Mob, so Sena needs SenaMob; the
        // namespace is not compared.
        Assert.Equal(name + "Mob", _fixture.HeroMob(name).behaviour!.GetType().Name);
    }
}

/*
 * Loads the configurations of the delivered heroes into a headless host, then checks both skills
 * of a hero for a name, an icon and a text in the listed languages. The numbered placeholders in a
 * text are held against the skill's status values, so data and translations cannot drift apart
 * unnoticed.
 */
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using game.heroes.cards;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The delivered heroes' two skills and descriptions, in every shipped language.</summary>
public sealed partial class HeroSkillTextTests : IDisposable
{
    private static readonly string[] s_languages = ["en", "de"];

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [GeneratedRegex(@"\{VALUE(\d+)\}")]
    private static partial Regex ValueParameter();

    [Fact]
    public void Every_hero_has_two_named_skills_with_a_drawn_icon_and_a_translated_text_for_each_of_its_values()
    {
        var heroes = HeroDetail.All;
        // This has to run before the loop, which reads hero.Config as non-null.
        DeliveredHeroes.LoadConfigs(_host, heroes.Select(static hero => hero.id));

        Assert.All(heroes, hero =>
        {
            var config = hero.Config!;
            foreach (var skill in (SkillInfo[])[config.skillInfo1, config.skillInfo2])
            {
                Assert.NotEqual(CardDetailView.kEmptySkillName, skill.skillName);
                Assert.NotNull(skill.skillIcon);
                foreach (var language in s_languages)
                {
                    var text = Localization.Find(skill.skillInfo, language);
                    Assert.False(string.IsNullOrEmpty(text), $"{hero.Name}: {skill.skillInfo} has no {language} text");
                    // Distinct allows a repeated placeholder and Order a translation that moves
                    // them: with three status values, "{VALUE2} {VALUE1} {VALUE3} {VALUE1}" gives
                    // 1, 2, 3 and passes, while a gap or a {VALUE4} fails.
                    var numbers = ValueParameter().Matches(text!).Select(static match => int.Parse(match.Groups[1].Value)).Distinct().Order();
                    Assert.Equal(Enumerable.Range(1, skill.lsSkillStatus.Length), numbers);
                }
            }
            Assert.True(config.skillInfo2.isPassive && !config.skillInfo1.isPassive, hero.Name);
            Assert.All(s_languages, language => Assert.False(string.IsNullOrEmpty(Localization.Find(hero.DescriptionTerm, language)), hero.Name));
        });
    }
}

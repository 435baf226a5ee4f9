/*
 * Ties together three things that must agree: the term constants, the properties that read them
 * and the shipped translations. Reflection collects the constants once, so a newly added term
 * joins the checks by itself.
 */
using System.Reflection;
using Engine;
using Engine.UI;
using kolra;

namespace Game.Tests.Framework;

public sealed class LocalizationTermTests : IDisposable
{
    private static readonly string[] s_terms = typeof(ScriptTerms).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (string)field.GetValue(null)!).ToArray();

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_term_is_named_by_its_constant_and_read_by_one_property()
    {
        // Adding or removing a term means changing this count too.
        Assert.Equal(33, s_terms.Length);
        Assert.All(typeof(ScriptTerms).GetFields(), field => Assert.Equal(field.Name, field.GetValue(null)));
        // Both sides are sorted because reflection promises no order.
        Assert.Equal(s_terms.Order(), typeof(ScriptLocalization).GetProperties().Select(property => property.Name).Order());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_term_has_a_translation_in_the_shipped_languages(string language)
    {
        Assert.True(Localization.SetLanguage(language));
        Assert.All(s_terms, term => Assert.True(Localization.HasTranslation(term), $"{term} is not translated into {language}"));
    }

    [Fact]
    public void Terms_read_in_the_current_language_and_stand_for_themselves_without_one()
    {
        // No language has been set at this point, so the property gives back the term's own name.
        Assert.Equal("TXT_OK", ScriptLocalization.TXT_OK);
        Localization.SetLanguage("en");
        Assert.Equal(("Close", "Delete account"), (ScriptLocalization.TXT_CLOSE, ScriptLocalization.TXT_DELETE_ACCOUNT));
        Localization.SetLanguage("de");
        Assert.Equal("Schließen", ScriptLocalization.TXT_CLOSE);
    }
}

/*
 * Checks the small text, number, colour and player-name helpers one method at a time, mostly with
 * tables of input and expected result. A fresh instance, and so a fresh headless host, is made for
 * every test case and disposed after it. Two sources are replaced where a test needs it:
 * translation texts through resource overrides, and the game's random source through a scripted
 * one that records what is drawn from it.
 */
using Engine;
using Engine.UI;
using kolra.util;

namespace Game.Tests.Framework;

public sealed class TextUtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("greet", null, "Hello")]
    [InlineData("greet", "de", "Hallo")]
    [InlineData("greet", "en", "Hello")]
    [InlineData("blank", null, "blank")]
    [InlineData("blank", "de", "blank")]
    [InlineData("unknown", null, "unknown")]
    [InlineData("greet", "fr", "greet")]
    [InlineData("greet", "../en", "greet")]
    public void Translate_falls_back_to_the_term_when_a_translation_is_missing_or_empty(string term, string? language, string expected)
    {
        // The term "blank" is present with an empty text in both languages, while "unknown" is in
        // neither, so the cases separate an empty translation from a missing one. Both must give
        // back the term itself.
        Resources.Override("localization/en", """{ "terms": { "greet": "Hello", "blank": "" } }""");
        Resources.Override("localization/de", """{ "terms": { "greet": "Hallo", "blank": "" } }""");
        Assert.True(Localization.SetLanguage("en"));

        // A null language takes the overload that uses the language set above, so "greet" gives
        // "Hello". A named language is looked up by itself: "fr" has no texts and gives the term
        // "greet", with no fall back to the English "Hello".
        var translated = language is null ? TextHelpers.Translate(term, true) : TextHelpers.Translate(term, false, language);

        Assert.Equal(expected, translated);
    }

    /// <summary>
    /// The last part of a host name must be a short run of letters: "info" passes, while "toolong"
    /// and "c0m" fail. A host of four numbers passes without such a part, and null is answered with
    /// false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("first.last@mail.co", true)]
    [InlineData("user@10.0.0.12", true)]
    [InlineData("a+b@sub.example.info", true)]
    [InlineData("user@localhost", false)]
    [InlineData("user@mail.toolong", false)]
    [InlineData("user@mail.c0m", false)]
    [InlineData("first..last@mail.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void IsValidEmail_needs_a_dotted_top_level_part_or_a_numeric_host(string? address, bool expected) =>
        Assert.Equal(expected, TextHelpers.IsValidEmail(address));

    [Fact]
    public void CollapseWhitespace_joins_runs_of_white_space_and_trims()
    {
        Assert.Equal("Deals 5 damage to all", TextHelpers.CollapseWhitespace("  Deals 5\n\n damage\tto   all \r\n"));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(32)]
    public void Random_codes_have_the_asked_length_and_alphabet(int length)
    {
        // The two generators draw from different alphabets, so each result is checked against its
        // own. Length zero is a valid request and gives an empty text.
        var code = TextHelpers.RandomProfileCode(length);
        var id = TextHelpers.RandomId(length);

        Assert.Equal(length, code.Length);
        Assert.Equal(length, id.Length);
        Assert.All(code, c => Assert.Contains(c, TextHelpers.kLetters));
        Assert.All(id, c => Assert.Contains(c, TextHelpers.kAlphanumeric));
        Assert.Empty(TextHelpers.RandomId(0));
    }

    [Fact]
    public void Random_codes_do_not_follow_the_game_s_random_source()
    {
        // The script holds no values. The empty list of draws at the end shows that making ids
        // leaves the game's random sequence where it was, so replayed or scripted play is not
        // shifted by them.
        using var random = ScriptedRandom.Install();
        Assert.NotEqual(TextHelpers.RandomId(32), TextHelpers.RandomId(32));
        Assert.Empty(random.Draws);
    }

    [Fact]
    public void Format_fills_placeholders()
    {
        Assert.Equal("Level 3 of 10", TextHelpers.Format("Level {0} of {1}", 3, 10));
    }

    /// <summary>
    /// The last case has min above max and fixes the order of the two steps: 5 is first raised to
    /// 20, then lowered to 10. Applying max first would give 20.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-5, 0, 10, 0)]
    [InlineData(50, 0, 10, 10)]
    [InlineData(5, 20, 10, 10)]
    public void Clamp_applies_min_then_max(long value, long min, long max, long expected) =>
        Assert.Equal(expected, ClampHelpers.Clamp(value, min, max));

    [Fact]
    public void ParseHtmlColor_reads_hex_colours_and_gives_clear_for_other_texts()
    {
        // Six digits give an opaque colour, equal to the three-part constructor's, and eight
        // digits carry alpha last. The leading # is optional.
        Assert.Equal(new Color(255, 0, 128), ColorHelpers.ParseHtmlColor("#FF0080"));
        Assert.Equal(new Color(1, 2, 3, 4), ColorHelpers.ParseHtmlColor("01020304"));
        Assert.Equal(Color.Clear, ColorHelpers.ParseHtmlColor("red-ish"));
    }

    [Fact]
    public void Player_names_are_a_fixed_table_of_distinct_names_and_picks_stay_inside_it()
    {
        Assert.Equal(RandomPlayerNames.kNameCount, RandomPlayerNames.names.Count);
        Assert.Equal(RandomPlayerNames.kNameCount, RandomPlayerNames.names.Distinct().Count());

        // The script answers with the first and the last valid index. The recorded draws must ask
        // for the range from 0 to the name count, whose upper end is exclusive, so both ends of
        // the table can be reached and not passed.
        using var random = ScriptedRandom.Install(0, RandomPlayerNames.kNameCount - 1);
        Assert.Equal(RandomPlayerNames.names[0], RandomPlayerNames.PickRandom());
        Assert.Equal(RandomPlayerNames.names[^1], RandomPlayerNames.PickRandom());
        Assert.All(random.Draws, draw => Assert.Equal((0, RandomPlayerNames.kNameCount), draw));
    }
}

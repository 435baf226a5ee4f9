/*
 * Checks the path of a text from its term to the drawn runs: looking it up in the current
 * language, reading rich text tags, laying it out in lines and drawing it. The constructor
 * registers small language files in memory, and the tests then switch languages through the static
 * Localization class, which labels follow without a frame in between. The layout tests call
 * TextLayout directly with HeadlessFontMetrics, whose fixed character widths allow line breaks to
 * be worked out by hand, while the label tests run frames on the shared driver.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextAndLocalizationTests : IDisposable
{
    private readonly UiDriver _ui = new();

    /// <summary>
    /// xUnit creates the class anew for each test case, so these languages are registered before
    /// every one. Arabic lacks "reward" on purpose of the fallback check below.
    /// </summary>
    public TextAndLocalizationTests()
    {
        Resources.Override("localization/languages", """{ "defaultLanguage": "en", "languages": [ { "code": "en", "name": "English" }, { "code": "ar", "name": "العربية" } ] }""");
        Resources.Override("localization/en", """{ "name": "English", "terms": { "reward": "{count} gems for {name}", "hello": "Hello" } }""");
        Resources.Override("localization/ar", """{ "name": "العربية", "rightToLeft": true, "terms": { "hello": "مرحبا" } }""");
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Terms_fill_named_parameters_and_fall_back_to_the_term_itself()
    {
        // No language is set yet, so the term itself comes back although English has a text for
        // it. A language carried over from another test would break this.
        Assert.Equal("hello", Localization.Get("hello"));
        Assert.True(Localization.SetLanguage("en"));
        Assert.Equal("12 gems for Ana", Localization.Get("reward", ("count", 12), ("name", "Ana")));
        // A placeholder without a matching parameter stays in the text as written.
        Assert.Equal("{count} gems for Ana", Localization.Get("reward", ("name", "Ana")));
        Assert.Equal("missing.term", Localization.Get("missing.term"));
        Assert.False(Localization.IsRightToLeft);
        Assert.Equal(new[] { "en", "ar" }, Localization.AvailableLanguages.Select(l => l.Code));

        Assert.True(Localization.SetLanguage("ar"));
        Assert.True(Localization.IsRightToLeft);
        // Arabic has no such term, and the result is the bare term, not the text of the default
        // language.
        Assert.Equal("reward", Localization.Get("reward", ("count", 1)));
        // A code that looks like a path and one that is not listed are both refused, and a refused
        // call leaves the current language as it was.
        Assert.False(Localization.SetLanguage("../en"));
        Assert.False(Localization.SetLanguage("xx"));
        Assert.Equal("ar", Localization.CurrentLanguage);
    }

    [Fact]
    public void A_localized_label_follows_the_language_and_its_parameters()
    {
        var ui = _ui;
        Localization.SetLanguage("en");
        var label = UiFactory.Label(ui.Canvas, "", 30, Color.White);
        var localized = label.SceneObject.AddComponent<LocalizedText>();
        // One parameter is set before the term and one after it, so the label has to keep the
        // first and fill in the text again for the second.
        localized.SetParameter("name", "Bo");
        localized.term = "reward";
        localized.SetParameter("count", 3);
        Assert.Equal("3 gems for Bo", label.text);

        localized.term = "hello";
        Localization.SetLanguage("ar");
        Assert.Equal("مرحبا", label.text);
    }

    [Fact]
    public void A_copy_of_a_shown_localized_label_follows_the_language_too()
    {
        var ui = _ui;
        Localization.SetLanguage("en");
        var label = UiFactory.Label(ui.Canvas, "", 30, Color.White);
        label.SceneObject.AddComponent<LocalizedText>().term = "hello";
        // The copy is made while the label shows English, so it has to react to the language
        // change itself and not just keep the text it was copied with.
        var copy = World.Instantiate(label, ui.Canvas.Transform);

        Localization.SetLanguage("ar");
        Assert.Equal("مرحبا", label.text);
        Assert.Equal("مرحبا", copy.text);
    }

    [Theory]
    [InlineData("<b>Big</b> win", "Big| win", "True|False")]
    [InlineData("<color=#FF0000>red</color><size=50>big</size>", "red|big", "False|False")]
    [InlineData("a <unknown>tag</unknown> <color=nope>x</color>", "a <unknown>tag</unknown> <color=nope>x</color>", "False")]
    [InlineData("</b>stray", "</b>stray", "False")]
    public void Rich_text_reads_bold_colour_and_size_and_keeps_anything_else_as_text(string text, string spans, string bolds)
    {
        // The expected spans and their bold flags are packed into strings split at '|', one flag
        // for each span. An unknown tag, a bad colour with its closing tag, or a stray closing tag
        // stays in the surrounding span as plain text.
        var parsed = RichText.Parse(text, enabled: true);
        Assert.Equal(spans.Split('|'), parsed.Select(s => s.Text));
        Assert.Equal(bolds.Split('|').Select(bool.Parse), parsed.Select(s => s.Bold));
    }

    [Fact]
    public void Rich_text_styles_reach_the_drawn_runs()
    {
        var parsed = RichText.Parse("<color=#FF0000>red</color><size=50>big</size>", enabled: true);
        Assert.Equal(new Color(255, 0, 0), parsed[0].Color);
        Assert.Equal(50, parsed[1].Size);

        var settings = new TextSettings(20, false, Color.White, TextAnchor.UpperLeft, Wrap: true, Truncate: true, RichText: true, LineSpacing: 1);
        var layout = TextLayout.Build("one two three four five", settings, maxWidth: 60, maxHeight: 50, new HeadlessFontMetrics());
        // Each word fits alone at 10 px a character; two lines of 24 px fit in 50.
        Assert.Equal(new[] { "one", "two" }, Texts(layout).Select(l => string.Concat(l)));
        // The height counts all five wrapped lines, 120, although only two of them are kept.
        Assert.Equal(5 * 24, layout.Height);

        // Without wrapping, only the line break splits the text and the maximum width of 30 has no
        // effect.
        var unwrapped = TextLayout.Build("abcdefghij\nxy", settings with { Wrap = false, Truncate = false }, 30, 0, new HeadlessFontMetrics());
        Assert.Equal(new[] { "abcdefghij", "xy" }, Texts(unwrapped).Select(l => l[0]));
        // With wrapping, a word too long for a line is broken inside: 30 / 10 gives three
        // characters a line, with "j" left over.
        var broken = TextLayout.Build("abcdefghij", settings with { Truncate = false }, 30, 0, new HeadlessFontMetrics());
        Assert.Equal(new[] { "abc", "def", "ghi", "j" }, Texts(broken).Select(l => l[0]));
    }

    [Fact]
    public void A_layout_rebuilt_in_place_matches_a_fresh_build_of_the_same_text()
    {
        var settings = new TextSettings(20, false, Color.White, TextAnchor.MiddleCenter, Wrap: true, Truncate: true, RichText: true, LineSpacing: 1);
        string[] texts =
        [
            "a long first text that wraps over several lines and is cut by the height",
            "<b>Big</b> win  <color=#FF0000>red</color> <size=30>big</size> and\r\nmore",
            "",
            "abcdefghijklmnop",
            "x",
        ];
        // One layout takes on all the texts in turn, so runs or lines left from a longer or styled
        // text would show up in the empty or short one after it.
        var reused = TextLayout.Build("", settings, 120, 70, new HeadlessFontMetrics());
        foreach (var text in texts)
        {
            reused.Rebuild(text, settings, 120, 70, new HeadlessFontMetrics());
            var fresh = TextLayout.Build(text, settings, 120, 70, new HeadlessFontMetrics());
            Assert.Equal(Texts(fresh), Texts(reused));
            Assert.Equal(fresh.Lines, reused.Lines);
            // Start is set to 0 on both sides because a run's offset may differ in a reused
            // layout; the characters it refers to were already compared through Texts.
            Assert.Equal(fresh.Runs.Select(r => r with { Start = 0 }), reused.Runs.Select(r => r with { Start = 0 }));
            Assert.Equal((fresh.Width, fresh.Height), (reused.Width, reused.Height));
        }
    }

    [Fact]
    public void A_changed_label_draws_its_new_text()
    {
        var ui = _ui;
        var label = UiFactory.Label(ui.Canvas, "Daily rewards", 30, Color.White);
        label.wrap = false;
        // This frame draws the first text, so the next one has to replace something already laid
        // out.
        ui.Frame();
        label.text = "Weekly rewards";
        ui.Frame();

        // Single also fails if the old text is still drawn beside the new one.
        var drawn = ui.Ui.DrawList.Commands.Single(c => c.Kind == UiDrawKind.Text);
        Assert.Equal("Weekly rewards", string.Concat(drawn.Text.Select(r => r.Text.ToString())));
    }

    [Theory]
    [InlineData("OK", false)]
    [InlineData("A CHALLENGE FOR EVERYONE", true)]
    public void A_label_that_shrinks_to_fit_draws_smaller_only_where_its_words_are_wider_than_it(string text, bool shrinks)
    {
        var ui = _ui;
        var label = UiFactory.Label(ui.Canvas, text, 30, Color.White);
        (label.wrap, label.shrinkToFit) = (false, true);
        label.RectTransform.sizeDelta = new Vector2(120, 40);
        ui.Frame();

        var layout = label.Layout;
        // With wrapping off, a text that is too wide has to shrink, since it cannot move on to a
        // second line.
        Assert.Single(layout.Lines);
        Assert.Equal(shrinks, layout.Runs.Single().Size < label.fontSize);
        // Shrunk words fill the label's width; others keep their own.
        Assert.InRange(layout.Width, shrinks ? 119.9f : 0, 120.01f);
    }

    /// <summary>
    /// Returns the run texts of each line, using FirstRun and RunCount to pick the line's share of
    /// Runs and TextOf to read the characters. Nested lists let Assert.Equal compare two layouts by
    /// content.
    /// </summary>
    private static List<List<string>> Texts(TextLayout layout) =>
        layout.Lines.Select(l => layout.Runs.Skip(l.FirstRun).Take(l.RunCount).Select(r => layout.TextOf(r).ToString()).ToList()).ToList();
}

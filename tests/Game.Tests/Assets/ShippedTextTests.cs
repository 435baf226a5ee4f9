/*
 * Compares the configured language list with the shipped one and looks up a set of text keys in
 * English and German. The keys come from the game's constants, the settings popup and the names of
 * the languages.
 */
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using kolra;

namespace Game.Tests.Assets;

/// <summary>The texts that settings and game code name by key are shipped in every shipped language.</summary>
public sealed class ShippedTextTests : IDisposable
{
    /// <summary>
    /// Listed by hand: a new key constant is covered by this test only once it is added here.
    /// </summary>
    private static readonly string[] s_gameKeys =
    [
        GameGlobals.kNotEnoughIgcKey, GameGlobals.kNotEnoughCgcKey, GameGlobals.kNotEnoughZekKey,
        GameGlobals.kNotEnoughSoulStoneKey, GameGlobals.kNotEnoughEventTokenKey,
        GameGlobals.kTargetFrontKey, GameGlobals.kTargetStrongestKey, GameGlobals.kTargetWeakestKey,
        GameGlobals.kTargetRandomKey, GameGlobals.kTargetDefaultKey,
    ];

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_selectable_languages_are_the_shipped_ones()
    {
        // Compares the codes in sequence, so the configured languages must also stand in the
        // shipped order.
        Assert.Equal(Localization.AvailableLanguages.Select(language => language.Code), GlobalConfig.Ins!.languages.Select(language => language.code));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Game_texts_and_language_names_are_translated(string language)
    {
        // The language is switched before the keys are looked up, and a refused switch fails at
        // once instead of testing the previous language.
        Assert.True(Localization.SetLanguage(language));
        var keys = s_gameKeys.Concat(SettingPopup.kTerms).Concat(GlobalConfig.Ins!.languages.Select(entry => entry.text));
        Assert.All(keys, key => Assert.True(Localization.HasTranslation(key), $"{key} is not translated into {language}"));
    }
}

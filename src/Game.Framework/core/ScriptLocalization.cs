/*
 * Gives code a compile-checked way to read localized text: each property passes its constant from
 * ScriptTerms to Localization.Get and returns the result unchanged. Nothing is cached here, so the
 * lookup runs again on every read, and text read after a language switch can differ from text read
 * before it. A caller that keeps the string, for example in a label, has to read the property
 * again to follow the language. A new property needs its constant in ScriptTerms, as it will not
 * compile without it.
 */
using Engine.UI;

namespace kolra;

/// <summary>
/// The translations, in the current language, of the terms that code reads (<see cref="ScriptTerms"/>). A term without
/// a translation gives what the localization package gives for it: the term name itself.
/// </summary>
public static class ScriptLocalization
{
    /// <summary>
    /// A getter body, not an initialized value: with an initializer the text would be looked up
    /// once, when the class is initialized, and would stay in the language of that moment.
    /// </summary>
    public static string TXT_ADDITIONAL_CONTENT => Localization.Get(ScriptTerms.TXT_ADDITIONAL_CONTENT);

    public static string TXT_ADDITIONAL_CONTENT_DESC => Localization.Get(ScriptTerms.TXT_ADDITIONAL_CONTENT_DESC);

    public static string TXT_OK => Localization.Get(ScriptTerms.TXT_OK);

    public static string TXT_YES => Localization.Get(ScriptTerms.TXT_YES);

    public static string TXT_NO => Localization.Get(ScriptTerms.TXT_NO);

    public static string TXT_RETRY => Localization.Get(ScriptTerms.TXT_RETRY);

    public static string TXT_NO_INTERNET => Localization.Get(ScriptTerms.TXT_NO_INTERNET);

    /// <summary>
    /// Looked up independently of TXT_NO_INTERNET, so one of the pair can come back translated
    /// while the other falls back to its term name.
    /// </summary>
    public static string TXT_NO_INTERNET_DESC => Localization.Get(ScriptTerms.TXT_NO_INTERNET_DESC);

    public static string TXT_BOOT_FAILED => Localization.Get(ScriptTerms.TXT_BOOT_FAILED);

    public static string TXT_BOOT_FAILED_DESC => Localization.Get(ScriptTerms.TXT_BOOT_FAILED_DESC);

    public static string TXT_PLAY => Localization.Get(ScriptTerms.TXT_PLAY);

    public static string TXT_PLAYER_ID => Localization.Get(ScriptTerms.TXT_PLAYER_ID);

    public static string TXT_CANT_START_CHALLENGE => Localization.Get(ScriptTerms.TXT_CANT_START_CHALLENGE);

    public static string TXT_CANT_START_MATCH => Localization.Get(ScriptTerms.TXT_CANT_START_MATCH);

    public static string TXT_CAN_NOT_BUY => Localization.Get(ScriptTerms.TXT_CAN_NOT_BUY);

    public static string TXT_CHALLENGE => Localization.Get(ScriptTerms.TXT_CHALLENGE);

    public static string TXT_CLOSE => Localization.Get(ScriptTerms.TXT_CLOSE);

    public static string TXT_COMMANDER_NOT_ALLOWED => Localization.Get(ScriptTerms.TXT_COMMANDER_NOT_ALLOWED);

    public static string TXT_DELETE => Localization.Get(ScriptTerms.TXT_DELETE);

    public static string TXT_DELETE_ACCOUNT => Localization.Get(ScriptTerms.TXT_DELETE_ACCOUNT);

    public static string TXT_DELETE_ACCOUNT_CONFIRMATION => Localization.Get(ScriptTerms.TXT_DELETE_ACCOUNT_CONFIRMATION);

    public static string TXT_ERROR_OTHER_LEFT => Localization.Get(ScriptTerms.TXT_ERROR_OTHER_LEFT);

    public static string TXT_INFORMATION => Localization.Get(ScriptTerms.TXT_INFORMATION);

    public static string TXT_NORMAL_MODE => Localization.Get(ScriptTerms.TXT_NORMAL_MODE);

    public static string TXT_RANDOM_MODE => Localization.Get(ScriptTerms.TXT_RANDOM_MODE);

    public static string TXT_NOT_ENOUGH_CGC => Localization.Get(ScriptTerms.TXT_NOT_ENOUGH_CGC);

    public static string TXT_NOT_ENOUGH_ZEK => Localization.Get(ScriptTerms.TXT_NOT_ENOUGH_ZEK);

    public static string TXT_NOT_ENOUGH_IGC => Localization.Get(ScriptTerms.TXT_NOT_ENOUGH_IGC);

    public static string TXT_OPPONENT_QUIT => Localization.Get(ScriptTerms.TXT_OPPONENT_QUIT);

    /// <summary>
    /// A term of its own, not TXT_OPPONENT_QUIT with text appended: translating the shorter term
    /// does nothing for this one.
    /// </summary>
    public static string TXT_OPPONENT_QUIT_CHALLENGE => Localization.Get(ScriptTerms.TXT_OPPONENT_QUIT_CHALLENGE);

    public static string TXT_TOURNAMENT => Localization.Get(ScriptTerms.TXT_TOURNAMENT);

    public static string TXT_TOURNAMENT_FULL => Localization.Get(ScriptTerms.TXT_TOURNAMENT_FULL);

    public static string TXT_TOURNAMENT_TIME_OUT => Localization.Get(ScriptTerms.TXT_TOURNAMENT_TIME_OUT);
}

/*
 * Holds the keys that ScriptLocalization hands to Localization.Get, as constants, so that a
 * mistyped name fails to compile instead of reaching the lookup as an unknown term. The string
 * value, not the constant's name, selects the translation, so a changed value must still match a
 * term in the localization data. Being const, the values are copied into the assemblies that use
 * them, and those must be rebuilt after a change.
 */
namespace kolra;

/// <summary>The names of the localization terms that code reads; each constant is its own term name.</summary>
public static class ScriptTerms
{
    public const string TXT_ADDITIONAL_CONTENT = "TXT_ADDITIONAL_CONTENT";
    public const string TXT_ADDITIONAL_CONTENT_DESC = "TXT_ADDITIONAL_CONTENT_DESC";
    public const string TXT_OK = "TXT_OK";
    public const string TXT_YES = "TXT_YES";
    public const string TXT_NO = "TXT_NO";
    public const string TXT_RETRY = "TXT_RETRY";
    public const string TXT_NO_INTERNET = "TXT_NO_INTERNET";
    public const string TXT_NO_INTERNET_DESC = "TXT_NO_INTERNET_DESC";
    public const string TXT_BOOT_FAILED = "TXT_BOOT_FAILED";
    public const string TXT_BOOT_FAILED_DESC = "TXT_BOOT_FAILED_DESC";
    public const string TXT_PLAY = "TXT_PLAY";
    public const string TXT_PLAYER_ID = "TXT_PLAYER_ID";
    public const string TXT_CANT_START_CHALLENGE = "TXT_CANT_START_CHALLENGE";
    public const string TXT_CANT_START_MATCH = "TXT_CANT_START_MATCH";
    /// <summary>
    /// The spelling is part of the key: CAN_NOT here and CANT in the two terms above are not
    /// interchangeable, and evening them out here alone would make the lookup ask for a different
    /// term.
    /// </summary>
    public const string TXT_CAN_NOT_BUY = "TXT_CAN_NOT_BUY";
    public const string TXT_CHALLENGE = "TXT_CHALLENGE";
    public const string TXT_CLOSE = "TXT_CLOSE";
    public const string TXT_COMMANDER_NOT_ALLOWED = "TXT_COMMANDER_NOT_ALLOWED";
    public const string TXT_DELETE = "TXT_DELETE";
    public const string TXT_DELETE_ACCOUNT = "TXT_DELETE_ACCOUNT";
    public const string TXT_DELETE_ACCOUNT_CONFIRMATION = "TXT_DELETE_ACCOUNT_CONFIRMATION";
    public const string TXT_ERROR_OTHER_LEFT = "TXT_ERROR_OTHER_LEFT";
    public const string TXT_INFORMATION = "TXT_INFORMATION";
    public const string TXT_NORMAL_MODE = "TXT_NORMAL_MODE";
    public const string TXT_RANDOM_MODE = "TXT_RANDOM_MODE";
    public const string TXT_NOT_ENOUGH_CGC = "TXT_NOT_ENOUGH_CGC";
    public const string TXT_NOT_ENOUGH_ZEK = "TXT_NOT_ENOUGH_ZEK";
    public const string TXT_NOT_ENOUGH_IGC = "TXT_NOT_ENOUGH_IGC";
    public const string TXT_OPPONENT_QUIT = "TXT_OPPONENT_QUIT";
    public const string TXT_OPPONENT_QUIT_CHALLENGE = "TXT_OPPONENT_QUIT_CHALLENGE";
    public const string TXT_TOURNAMENT = "TXT_TOURNAMENT";
    public const string TXT_TOURNAMENT_FULL = "TXT_TOURNAMENT_FULL";
    public const string TXT_TOURNAMENT_TIME_OUT = "TXT_TOURNAMENT_TIME_OUT";
}

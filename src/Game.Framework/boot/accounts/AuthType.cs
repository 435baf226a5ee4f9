/*
 * Selects a sign-in's credential creator; Anonymous has none, so Login handles it first.
 */
namespace kolra.boot.accounts;

/// <summary>The sign-in methods.</summary>
public enum AuthType
{
    Anonymous = 0,
    Google = 1,
    PlayGames = 2,
    Facebook = 3,
    Apple = 4,
    GameCenter = 5,
}

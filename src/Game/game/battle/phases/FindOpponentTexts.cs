using Engine;
using game.core;
using game_service;
using kolra.util;

namespace game.battle.phases;

/// <summary>What the find-opponent phases tell the player: a line of the search's outcome, and the team the match server refused.</summary>
public static class FindOpponentTexts
{
    public static void ShowInfo(string message) => Log.Info("[FindOpponent] " + TextHelpers.Translate(message, false));

    /// <summary>Tells the player the match server refused the team, then reads the player's heroes from the backend again.</summary>
    public static void ShowTeamInvalid()
    {
        ShowInfo("team invalid");
        _ = GameGlobals.InBackground(nameof(GetHeroesData.ReloadHeroes), GetHeroesData.ReloadHeroes);
    }
}

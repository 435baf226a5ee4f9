using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.social.ranking;
using game_service.records;

namespace game.lobby;

/// <summary>
/// One row of a player's ranked match history: both names (an empty or hidden name shows as
/// <see cref="kDisplayName"/>), both ranking points with the rounded change the match brought, coloured by the
/// result, and both decks hero by hero.
/// </summary>
public sealed class RankUserMatchRecordManager : Component
{
    /// <summary>A name holding this text is hidden behind <see cref="kDisplayName"/>.</summary>
    public const string kNameMarker = "guest_";
    public const string kDisplayName = "Player";
    public const string kDeltaPrefix = "+";
    public const string kDeltaOpen = " (";
    public const string kDeltaClose = ")";

    public SceneObject? infoContainer;
    public SceneObject? userTeam;
    public SceneObject? oppTeam;
    public TextLabel? userNameText;
    public TextLabel? oppNameText;
    public TextLabel? userScoreText;
    public TextLabel? oppScoreText;
    public Color winColor = new(90, 200, 110);
    public Color loseColor = new(230, 90, 80);
    public List<UIRankDesk> lsUserHeroes = new();
    public List<UIRankDesk> lsUserOppHeroes = new();
    public bool isWin;

    protected override void OnEnable() => infoContainer?.SetActive(true);

    public void SetRecord(UserRankProfileData record, HeroesDeskResult userDeck, HeroesDeskResult opponentDeck)
    {
        SetText(userNameText, ShownName(record.userName));
        SetText(oppNameText, ShownName(record.opponentName));
        isWin = record.IsWin;
        SetScore(userScoreText, record.userRankingPoint, record.userDeltaRankingPoint, isWin ? winColor : loseColor);
        SetScore(oppScoreText, record.oppponentRankingPoint, record.opponentDeltaRankingPoint, isWin ? loseColor : winColor);
        ShowDeck(lsUserHeroes, userDeck);
        ShowDeck(lsUserOppHeroes, opponentDeck);
    }

    public static string ShownName(string name) =>
        string.IsNullOrEmpty(name) || name.Contains(kNameMarker, StringComparison.Ordinal) ? kDisplayName : name;

    /// <summary>The change rounded to the nearest integer, ties to even, with the prefix when the unrounded change is not negative.</summary>
    public static string DeltaText(float delta)
    {
        var rounded = ((int)Math.Round(delta, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
        return delta >= 0 ? kDeltaPrefix + rounded : rounded;
    }

    public static string ScoreText(float point, float delta) =>
        ((int)Math.Round(point, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + kDeltaOpen + DeltaText(delta) + kDeltaClose;

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }

    private static void SetScore(TextLabel? label, float point, float delta, Color color)
    {
        if (label is not null)
        {
            label.text = ScoreText(point, delta);
            label.color = color;
        }
    }

    /// <summary>Slot k shows hero k of the deck; slots past the deck keep what they showed.</summary>
    private static void ShowDeck(List<UIRankDesk> slots, HeroesDeskResult deck)
    {
        var heroes = deck.data ?? [];
        for (var k = 0; k < slots.Count && k < heroes.Count; k++)
        {
            slots[k].Setup(heroes[k]);
        }
    }
}

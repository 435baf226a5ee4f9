/*
 * Build creates the element tree once and keeps its labels and backgrounds; Show then only
 * rewrites texts and colours, so it can be called again whenever the tournament changes. The two
 * are tied by position: box 0 and 1 hold the first round and box 2 the final, matching the order
 * in which Show sorts the matches.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;

namespace game.competition;

/// <summary>
/// A four-player bracket: the two first-round matches on the left, the final in the middle and the champion on the
/// right, joined by lines; each box names its two sides, the winner marked once the backend decided it.
/// </summary>
public sealed class BracketView : Component
{
    private static readonly Vector2 kBox = new(200, 96);

    /// <summary>
    /// Filled in step with _backs, so one index reaches both the label and the background of a box.
    /// </summary>
    private readonly List<TextLabel> _boxes = [];
    private readonly List<Image> _backs = [];
    private TextLabel _champion = null!;

    public string ChampionText => _champion.text;

    public static BracketView Build(Component parent, Vector2 topLeft)
    {
        var root = UiFactory.Element(parent, "Bracket").At(new Vector2(0, 1), topLeft, new Vector2(660, 320));
        var view = root.SceneObject.AddComponent<BracketView>();
        var line = new Color(255, 200, 90);
        // Offsets from the root's top left corner, with negative Y going down. The order matters:
        // Show takes index 2 as the final.
        var places = new[] { new Vector2(0, -10), new Vector2(0, -214), new Vector2(224, -112) };
        foreach (var place in places)
        {
            var back = UiFactory.Image(root, "Match box", UiLook.Default.Row, 12);
            back.RectTransform.At(new Vector2(0, 1), place, kBox);
            var text = UiFactory.Label(back, "waiting", 20, UiLook.Default.Text);
            text.RectTransform.Fill(6, 6, 4, 4);
            view._backs.Add(back);
            view._boxes.Add(text);
        }
        Line(root, new Vector2(200, -56), new Vector2(12, 4), line);
        Line(root, new Vector2(200, -260), new Vector2(12, 4), line);
        Line(root, new Vector2(208, -56), new Vector2(4, 208), line);
        Line(root, new Vector2(208, -158), new Vector2(16, 4), line);
        Line(root, new Vector2(424, -158), new Vector2(24, 4), line);
        var crown = UiFactory.Image(root, "Champion", new Color(120, 84, 30), 16);
        crown.RectTransform.At(new Vector2(0, 1), new Vector2(448, -112), kBox);
        view._champion = UiFactory.Label(crown, "Champion\n-", 22, UiLook.Default.Header);
        view._champion.bold = true;
        view._champion.RectTransform.Fill(6, 6, 4, 4);
        return view;
    }

    /// <summary>Shows the tournament's first-round matches and final with the names the lookup gives for user ids.</summary>
    public void Show(TournamentData tournament, Func<string, string> nameOf)
    {
        // The final has round 0, so descending order puts it last; the sort is stable, so
        // first-round matches keep their given order.
        var rounds = tournament.matches.OrderByDescending(match => match.round).ToList();
        for (var box = 0; box < _boxes.Count; box++)
        {
            if (box >= rounds.Count)
            {
                _boxes[box].text = box == 2 ? "Final\nwaiting for winners" : "waiting";
                _backs[box].color = UiLook.Default.Row;
                continue;
            }
            var match = rounds[box];
            // A side without a user id shows "?", so an undecided match, whose winner id is empty,
            // marks nobody.
            string Side(MatchParticipant? side) => side is not { userID.Length: > 0 } ? "?" : (side.userID == match.winnerID ? "> " : string.Empty) + nameOf(side.userID);
            _boxes[box].text = $"{(match.round == 0 ? "Final" : "Round 1")}\n{Side(match.user)}\n{Side(match.opponent)}";
            _backs[box].color = match.winnerID.Length > 0 ? new Color(52, 96, 70) : UiLook.Default.Row;
        }
        // The last match in this order is the final, so its winner is the champion, named only
        // once the tournament has ended.
        var champion = tournament.status == (int)TournamentStatus.Ended ? rounds.Last().winnerID : string.Empty;
        _champion.text = "Champion\n" + (champion.Length > 0 ? nameOf(champion) : "-");
    }

    private static void Line(Component parent, Vector2 topLeft, Vector2 size, Color color) =>
        UiFactory.Image(parent, "Line", color).RectTransform.At(new Vector2(0, 1), topLeft, size);
}

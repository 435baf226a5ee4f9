/*
 * Draws one player's side of a ranked match as a bar with a title and five card tiles. Build must
 * come first: it creates the bar, title and tiles once and keeps them in slot order. Show then
 * only rewrites texts and colours and switches tiles on or off, so one row can be shown again with
 * other data.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game_service.records;
using kolra.userdata.heroes;

namespace game.competition;

/// <summary>One side of a ranked history row: the player's name and rank points change, and the five cards it played as tiles.</summary>
public sealed class PlayedDeckRow : Component
{
    public static readonly Vector2 kSize = new(660, 104);

    private const int kSlots = 5;

    private static readonly Vector2 kCard = new(84, 84);

    private readonly List<(Image Tile, TextLabel Text)> _cards = [];
    private TextLabel _title = null!;

    /// <summary>
    /// Counts the tiles filled by the latest Show, at most five however many cards were passed; 0
    /// before the first call.
    /// </summary>
    public int ShownCards { get; private set; }

    public static PlayedDeckRow Build(Component parent, Vector2 topLeft)
    {
        var back = UiFactory.Image(parent, "Played deck", UiLook.Default.Row, 12);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var row = back.SceneObject.AddComponent<PlayedDeckRow>();
        row._title = UiFactory.Label(back, string.Empty, 21, UiLook.Default.Text, TextAnchor.MiddleLeft);
        row._title.RectTransform.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(200, 90));
        for (var slot = 0; slot < kSlots; slot++)
        {
            var tile = UiFactory.Image(back, "Card " + slot, new Color(70, 70, 90), 10);
            // Tiles start 88 apart (84 wide plus a gap of 4): slot 0 at 214, slot 4 at 566. The
            // title takes the 200 units before them.
            tile.RectTransform.At(new Vector2(0, 0.5f), new Vector2(214 + slot * (kCard.X + 4), 0), kCard);
            var text = UiFactory.Label(tile, string.Empty, 15, UiLook.Default.Text);
            text.RectTransform.Fill(2, 2, 2, 2);
            row._cards.Add((tile, text));
        }
        return row;
    }

    /// <summary>Shows the side's name, its rank points after the match with their change, and its played cards.</summary>
    public void Show(string name, float rankPoints, float delta, bool won, List<RemoteHeroData> cards)
    {
        // The change carries its own sign: 12 gives "+12", -8 gives "-8" and 0 gives "0".
        _title.text = $"{name}{(won ? "  WIN" : string.Empty)}\n{rankPoints:0} RP ({delta:+0;-0;0})";
        _title.color = won ? UiLook.Default.Header : UiLook.Default.Text;
        ShownCards = Math.Min(cards.Count, _cards.Count);
        for (var slot = 0; slot < _cards.Count; slot++)
        {
            var (tile, text) = _cards[slot];
            // Runs over the tiles rather than the cards, so a shorter deck hides tiles left from
            // an earlier one and cards past the fifth are ignored.
            tile.SceneObject.SetActive(slot < cards.Count);
            if (slot < cards.Count)
            {
                var card = cards[slot];
                tile.color = KindColour(card.heroId);
                var hero = HeroDetail.FindByServerId(card.heroId);
                // A hero without a name is shown by its id, such as "#12".
                text.text = $"{(hero.Name.Length > 0 ? hero.Name : "#" + card.heroId)}\nG{card.grade}";
            }
        }
    }

    /// <summary>A colour of its own for each hero kind, so that equal kinds match across both decks.</summary>
    private static Color KindColour(int heroId)
    {
        // 47 shares no factor with 360, so ids repeat a hue only when they differ by a multiple of
        // 360. Id 0 has hue 0 and becomes (60, 200, 60).
        var hue = (heroId * 47 % 360) / 360f;
        var (r, g, b) = (Channel(hue + 1 / 3f), Channel(hue), Channel(hue - 1 / 3f));
        return new Color((byte)(60 + r * 140), (byte)(60 + g * 140), (byte)(60 + b * 140));
    }

    private static float Channel(float hue)
    {
        // Wraps the hue into 0 to 1, negative values too: -1/3 becomes 2/3, as C#'s remainder
        // keeps the sign.
        var t = ((hue % 1) + 1) % 1;
        return Math.Clamp(Math.Abs(t * 6 - 3) - 1, 0, 1);
    }
}

using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using game_service;

/// <summary>
/// One owned hero card drawn from shapes and text: a frame in the rarity's colour, a portrait disc in the class's
/// colour with the hero's initials, the rarity badge, the name, the level, and a star for every evolution tier (gold)
/// and every transcendence tier (violet). A click selects the card.
/// </summary>
public sealed class HeroCardTile : Component
{
    public static readonly Vector2 kSize = new(160, 214);

    private const string kEvolutionStar = "#FFC83C";
    private const string kTranscendenceStar = "#B478FF";
    private const float kPortrait = 84;

    private static readonly Color s_face = new(34, 40, 62);
    private static readonly Color s_selection = new(255, 246, 210);
    private static readonly Color s_initials = new(24, 22, 30);

    private Image _selection = null!;
    private Image _frame = null!;
    private Image _portrait = null!;
    private TextLabel _initials = null!;
    private Image _badge = null!;
    private TextLabel _rarity = null!;
    private TextLabel _name = null!;
    private TextLabel _level = null!;
    private TextLabel _stars = null!;

    public Button Button { get; private set; } = null!;

    /// <summary>The card shown; none while the tile is hidden.</summary>
    public Hero? Hero { get; private set; }

    /// <summary>A hidden tile under the parent, with its top-left corner at the position.</summary>
    public static HeroCardTile Build(Component parent, Vector2 topLeft)
    {
        var selection = UiFactory.Image(parent, "Hero card", s_selection, 22);
        selection.RectTransform.At(new Vector2(0, 1), topLeft, kSize + new Vector2(12, 12));
        var tile = selection.SceneObject.AddComponent<HeroCardTile>();
        tile._selection = selection;
        tile._frame = UiFactory.Image(selection, "Frame", Color.Gray, 18);
        tile._frame.RectTransform.Fill(6, 6, 6, 6);
        tile.Button = tile._frame.SceneObject.AddComponent<Button>();
        tile.Button.targetGraphic = tile._frame;
        var face = UiFactory.Image(tile._frame, "Face", s_face, 14);
        face.RectTransform.Fill(5, 5, 5, 5);
        face.raycastTarget = false;
        tile._portrait = UiFactory.Image(face, "Portrait", Color.Gray, kPortrait / 2);
        tile._portrait.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(kPortrait, kPortrait));
        tile._initials = Text(tile._portrait, 34, s_initials, bold: true);
        tile._initials.RectTransform.Fill();
        tile._badge = UiFactory.Image(face, "Rarity", Color.Gray, 8);
        tile._badge.RectTransform.At(new Vector2(0, 1), new Vector2(6, -6), new Vector2(46, 24));
        tile._rarity = Text(tile._badge, 17, s_initials, bold: true);
        tile._rarity.RectTransform.Fill();
        tile._name = Text(face, 20, UiLook.Default.Text, bold: false);
        tile._name.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(kSize.X - 16, 26));
        tile._level = Text(face, 24, UiLook.Default.Header, bold: true);
        tile._level.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -132), new Vector2(kSize.X - 16, 28));
        tile._stars = Text(face, 20, Color.White, bold: false);
        tile._stars.richText = true;
        tile._stars.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -162), new Vector2(kSize.X - 16, 26));
        tile.SceneObject.SetActive(false);
        return tile;
    }

    /// <summary>Shows the card, framed brightly when it is the selected one.</summary>
    public void Show(Hero hero, bool selected)
    {
        Hero = hero;
        Draw(hero.Name, hero.rarity, hero.Class, hero.grade, hero.expert, hero.hyperExpert, selected);
    }

    /// <summary>Shows a card from the backend's record (a material the player does not hold as a card).</summary>
    public void Show(RemoteHeroData record, bool selected)
    {
        Hero = null;
        var name = HeroDetail.FindByServerId(record.heroId).Name;
        Draw(name, record.Rarity, record.heroClass, record.grade, record.expert, record.hyperExpert, selected);
    }

    private void Draw(string name, HeroRarity rarity, HeroClass heroClass, int grade, int expert, int hyperExpert, bool selected)
    {
        SceneObject.SetActive(true);
        var color = RarityColor(rarity);
        _selection.color = selected ? s_selection : new Color(0, 0, 0, 0);
        _frame.color = color;
        _badge.color = color;
        _rarity.text = rarity.ToString();
        _portrait.color = GameConfig.Ins?.GetClass(heroClass)?.color ?? Color.Gray;
        _initials.text = Initials(name);
        _name.text = name;
        _level.text = $"Lv {grade}";
        _stars.text = Stars(expert, hyperExpert);
    }

    public void Hide()
    {
        Hero = null;
        SceneObject.SetActive(false);
    }

    /// <summary>The first two letters of the name, the first one upper case.</summary>
    public static string Initials(string name) =>
        name.Length == 0 ? "?" : char.ToUpperInvariant(name[0]) + (name.Length > 1 ? name[1..2].ToLowerInvariant() : string.Empty);

    /// <summary>The rarity's badge colour of the game configuration; grey for a rarity it does not list.</summary>
    public static Color RarityColor(HeroRarity rarity) =>
        GameConfig.Ins?.ratiesConfig.Find(entry => entry.rate == rarity.ToString())?.colorIcon ?? Color.Gray;

    private static string Stars(int expert, int hyperExpert)
    {
        var text = new StringBuilder();
        text.Append("<color=").Append(kEvolutionStar).Append('>').Append('★', Math.Max(0, expert)).Append("</color>");
        if (hyperExpert > 0)
        {
            text.Append("<color=").Append(kTranscendenceStar).Append('>').Append('★', hyperExpert).Append("</color>");
        }
        return text.ToString();
    }

    private static TextLabel Text(Component parent, float size, Color color, bool bold)
    {
        var label = UiFactory.Label(parent, string.Empty, size, color);
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }
}

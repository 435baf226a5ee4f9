/*
 * Draws a small sample board whose colours follow a map skin id. Build creates the images once,
 * all but the name's backing in white, and Show later recolours those same images, so switching
 * skins creates nothing new. The colours come from PaletteOf, which depends only on the id and
 * which MapSkinTile also reads, so a tile's swatch matches the board.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.social;

/// <summary>The player's board drawn in a map skin's colours: the ground, the road and the hero slots beside it, and the skin's name.</summary>
public sealed class MapSkinBoard : Component
{
    private const int kSlots = 6;

    private readonly List<Image> _slots = [];
    /// <summary>
    /// Filled by Build right after the component is added, so a board must be made through Build;
    /// Show would fail on one added by hand.
    /// </summary>
    private Image _ground = null!;
    private Image _road = null!;
    private TextLabel _name = null!;

    /// <summary>The map skin the board is drawn in.</summary>
    public int Skin { get; private set; } = -1;

    /// <summary>The colours of a map skin's board; the default map's for a skin without colours of its own.</summary>
    public static (Color Ground, Color Road, Color Slot) PaletteOf(int mapSkinId) => mapSkinId switch
    {
        1 => (new Color(196, 222, 240), new Color(120, 150, 186), new Color(236, 246, 255)),
        2 => (new Color(226, 192, 126), new Color(168, 124, 72), new Color(246, 226, 180)),
        3 => (new Color(70, 36, 34), new Color(226, 92, 40), new Color(130, 70, 56)),
        4 => (new Color(24, 34, 70), new Color(90, 70, 150), new Color(120, 200, 170)),
        _ => (new Color(96, 160, 84), new Color(170, 140, 96), new Color(150, 206, 120)),
    };

    public static MapSkinBoard Build(Image panel)
    {
        var ground = UiFactory.Image(panel, "Ground", Color.White, 12);
        ground.RectTransform.Fill(left: 12, right: 12, top: 52, bottom: 12);
        var board = ground.SceneObject.AddComponent<MapSkinBoard>();
        board._ground = ground;
        board._road = UiFactory.Image(ground, "Road", Color.White, 20);
        board._road.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(640, 56));
        // Slots step by 102 and are 80 wide, which leaves gaps of 22: the offsets run 40, 142, 244
        // and so on to 550.
        for (var i = 0; i < kSlots; i++)
        {
            var slot = UiFactory.Image(ground, "Hero slot " + i, Color.White, 10);
            slot.RectTransform.At(new Vector2(0, 1), new Vector2(40 + i * 102, -20), new Vector2(80, 80));
            board._slots.Add(slot);
        }
        var pill = UiFactory.Image(ground, "Skin name", new Color(16, 20, 36, 200), 16);
        pill.RectTransform.At(new Vector2(1, 0), new Vector2(-10, 6), new Vector2(220, 32));
        board._name = UiFactory.Label(pill, string.Empty, 21, Color.White);
        board._name.bold = true;
        board._name.RectTransform.Fill();
        // Replaces the white of the new images with the default palette and moves Skin from -1 to
        // 0 before the caller gets the board.
        board.Show(0, string.Empty);
        return board;
    }

    public void Show(int mapSkinId, string name)
    {
        // Keeps the id as given, even one PaletteOf does not know: id 7 is painted in the default
        // colours, yet Skin reads 7.
        Skin = mapSkinId;
        var (ground, road, slot) = PaletteOf(mapSkinId);
        _ground.color = ground;
        _road.color = road;
        foreach (var each in _slots)
        {
            each.color = slot;
        }
        _name.text = name;
    }
}

using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// Builds the realtime statistics screen in the default look over the lobby, once per world: the connection state,
/// the four counts, a lobby table (name, players, rooms) and a close button that removes the screen. Nothing is built
/// while the profile allows no cheats.
/// </summary>
public static class RealtimeStatsBuilder
{
    private const string kCanvasName = "Realtime statistics";
    private const float kRow = 48;
    private static readonly Vector2 s_size = new(620, 640);
    private static readonly Color s_backdrop = new(0, 0, 0, 150);

    /// <summary>The world's statistics screen, built when there is none; none while the profile allows no cheats.</summary>
    public static RealtimeStats? Show()
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return null;
        }
        if (World.FindFirst<RealtimeStats>() is { } shown)
        {
            return shown;
        }
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas(kCanvasName, 45);
        var root = UiFactory.Element(canvas, "Realtime statistics view").Fill();
        UiFactory.Image(root, "Backdrop", s_backdrop).RectTransform.Fill();
        var panel = UiFactory.Image(root, "Panel", look.Panel, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, s_size);
        var title = UiFactory.Label(panel, "Realtime statistics", 34, look.Header, name: "Title");
        title.bold = true;
        Place(title.RectTransform, 0, 0, 1);
        var screen = root.SceneObject.AddComponent<RealtimeStats>();
        screen.connectStatusText = Value(panel, "Connection", 1, look);
        screen.roomCountText = Value(panel, "Rooms", 2, look);
        screen.playerInMasterCountText = Value(panel, "Players on master", 3, look);
        screen.playerInRoomCountText = Value(panel, "Players in rooms", 4, look);
        screen.playerText = Value(panel, "Players", 5, look);
        Header(panel, 6, look);
        var lobbies = UiFactory.Element(panel, "Lobbies");
        lobbies.At(new Vector2(0.5f, 1), new Vector2(0, RowTop(7)), new Vector2(s_size.X - 40, 3 * kRow));
        screen.lobbyContainer = lobbies.SceneObject.Transform;
        var template = UiFactory.Element(lobbies, "Lobby row").At(new Vector2(0.5f, 1), new Vector2(0, -kRow / 2), new Vector2(s_size.X - 40, kRow));
        var row = template.AddComponent<LobbyStats>();
        row.nameText = Cell(template, "Name", 0, look);
        row.playerCountText = Cell(template, "Players", 1, look);
        row.roomCountText = Cell(template, "Rooms", 2, look);
        template.SceneObject.SetActive(false);
        lobbies.AddComponent<VerticalLayoutGroup>().childAlignment = TextAnchor.UpperCenter;
        var close = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        Place(close.GetComponent<RectTransform>()!, 11, 0.25f, 0.75f);
        close.Clicked += () => World.Destroy(canvas.SceneObject);
        return screen;
    }

    private static TextLabel Value(Image panel, string name, int row, UiLook look)
    {
        var label = UiFactory.Label(panel, name, 26, look.Text, TextAnchor.MiddleLeft, name + " label");
        Place(label.RectTransform, row, 0, 0.6f);
        var value = UiFactory.Label(panel, "-", 26, look.Header, TextAnchor.MiddleRight, name);
        Place(value.RectTransform, row, 0.6f, 1);
        return value;
    }

    private static void Header(Image panel, int row, UiLook look)
    {
        string[] names = ["Lobby", "Players", "Rooms"];
        for (var i = 0; i < names.Length; i++)
        {
            var label = UiFactory.Label(panel, names[i], 24, look.Header, TextAnchor.MiddleCenter, names[i] + " header");
            label.bold = true;
            Place(label.RectTransform, row, i / 3f, (i + 1) / 3f);
        }
    }

    private static TextLabel Cell(RectTransform row, string name, int column, UiLook look)
    {
        var label = UiFactory.Label(row, "-", 24, look.Text, TextAnchor.MiddleCenter, name);
        var width = (s_size.X - 40) / 3;
        label.RectTransform.At(new Vector2(0, 0.5f), new Vector2(width * column, 0), new Vector2(width, kRow - 6));
        return label;
    }

    /// <summary>Places the element in the panel's row, between the given fractions of its inner width.</summary>
    private static void Place(RectTransform rect, int row, float from, float to)
    {
        var inner = s_size.X - 60;
        rect.At(new Vector2(0.5f, 1), new Vector2(-inner / 2 + inner * (from + to) / 2, RowTop(row)), new Vector2(inner * (to - from), kRow - 8));
    }

    /// <summary>The top edge of the panel's row, below the panel's top.</summary>
    private static float RowTop(int row) => -20 - kRow / 2 - row * kRow;
}

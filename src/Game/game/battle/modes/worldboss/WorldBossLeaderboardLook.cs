using System.Numerics;
using Engine;
using Engine.UI;
using game.liveops.events.leaderboard;

namespace game.battle.modes.worldboss;

/// <summary>
/// The world boss leaderboard in the default look, on a page whose view it becomes: its title, the loading line, the
/// podium of the first three in gold, silver and bronze, the list of the places after them and the player's own row.
/// </summary>
public static class WorldBossLeaderboardLook
{
    public const float kWidth = 620;

    private static readonly Color s_gold = new(150, 118, 40);
    private static readonly Color s_silver = new(110, 118, 134);
    private static readonly Color s_bronze = new(128, 80, 48);
    private static readonly Color s_own = new(60, 110, 90);

    /// <summary>
    /// Builds the leaderboard on the page: its list's top <paramref name="listTop"/> below the page's top and
    /// <paramref name="listHeight"/> high, the own row's top <paramref name="ownRowTop"/> below the page's top.
    /// </summary>
    public static WorldBossLeaderboard Build(Component page, float listTop, float listHeight, float ownRowTop, UiLook look)
    {
        var view = page.SceneObject.AddComponent<WorldBossLeaderboard>();
        var title = UiFactory.Label(page, string.Empty, 46, look.Header, name: "Title").Localized("worldboss.leaderboard-title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(660, 70));
        var loading = UiFactory.Label(page, string.Empty, 34, look.Text, name: "Loading").Localized("worldboss.loading");
        loading.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 60));
        loading.SceneObject.SetActive(false);
        view.loadingPanel = loading.SceneObject;
        var podium = UiFactory.Element(page, "Podium").At(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(kWidth, 200));
        view.top3Panel = podium.SceneObject;
        view.top3Parent = podium.SceneObject;
        UIEventLeaderboardSlot.Build(podium, "First", new Vector2(0, 0), new Vector2(kWidth, 62), s_gold);
        UIEventLeaderboardSlot.Build(podium, "Second", new Vector2(0, -68), new Vector2(kWidth, 62), s_silver);
        UIEventLeaderboardSlot.Build(podium, "Third", new Vector2(0, -136), new Vector2(kWidth, 62), s_bronze);
        var rows = UiFactory.Element(page, "Leaderboard panel").At(new Vector2(0.5f, 1), new Vector2(0, listTop), new Vector2(kWidth, listHeight));
        view.leaderboardPanel = rows.SceneObject;
        view.leaderboardList = EventLeaderboardRecycleList.Build(page, rows, kWidth, 60);
        view.mySlot = UIEventLeaderboardSlot.Build(page, "Own", new Vector2(0, ownRowTop), new Vector2(kWidth, 62), s_own);
        view.leaderboardList.mySlotContainer = view.mySlot.SceneObject;
        return view;
    }
}

using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.meta.progress.roads;
using kolra.ui.meta.rewards;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.stats;

namespace Game.Tests.Progress;

/// <summary>
/// A headless UI host with a trophy stat (11) and one active trophy road (group 11) of the given needs, each step
/// giving 10 gold free and 1 gold premium; a passive level road (13) fed by an experience stat (12) whose levels 1,
/// 2 and 3 need 0, 100 and 300 experience, linked to an experience road of the given needs.
/// </summary>
internal sealed class RoadFixture : IDisposable
{
    public const int Trophy = 11;
    public const int Exp = 12;
    public const int Level = 13;
    public const int Gold = 1767022130;

    public RoadFixture(int[] trophySteps, int[]? expSteps = null)
    {
        Ui = new UiDriver();
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        Resources.Override(UserPropertyAsset.AssetPath, "{\"properties\":{\"id\":1,\"name\":\"User\",\"stats\":["
            + $"{{\"id\":{Trophy},\"name\":\"Trophy\",\"progressType\":\"Active\"}},{{\"id\":{Exp},\"name\":\"Exp\"}},{{\"id\":{Level},\"name\":\"Level\"}}]}}}}");
        var trophies = string.Join(",", trophySteps.Select((need, i) =>
            $"{{\"id\":{100 + i},\"groupId\":{Trophy},\"displayName\":\"Step {i}\",\"statValue\":{i},\"requireValue\":{need},\"reward\":{Reward(10)},\"premiumReward\":{Reward(1)}}}"));
        var exp = string.Join(",", (expSteps ?? [50]).Select((need, i) =>
            $"{{\"id\":{200 + i},\"groupId\":{Exp},\"requireValue\":{need},\"reward\":{Reward(need)}}}"));
        Resources.Override(StatProgressAsset.AssetPath, "{\"groups\":["
            + $"{{\"id\":{Trophy},\"name\":\"Trophies\",\"type\":\"Active\",\"statId\":{Trophy},\"progresses\":[{trophies}]}},"
            + $"{{\"id\":{Level},\"name\":\"Level\",\"type\":\"Passive\",\"statId\":{Level},\"progressId\":{Exp},\"accumulatable\":true,\"linkedProgress\":true,\"progresses\":["
            + $"{{\"id\":301,\"groupId\":{Level},\"statValue\":1,\"requireValue\":0}},{{\"id\":302,\"groupId\":{Level},\"statValue\":2,\"requireValue\":100}},"
            + $"{{\"id\":303,\"groupId\":{Level},\"statValue\":3,\"requireValue\":300}}]}},"
            + $"{{\"id\":{Exp},\"name\":\"Exp\",\"type\":\"Active\",\"statId\":{Exp},\"progresses\":[{exp}]}}]}}");
        UserData.SetStat(Level, 1);
    }

    public const float kBarSeconds = 0.5f;

    public UiDriver Ui { get; }

    /// <summary>
    /// A compact bar of the level road at the given level and experience: its label "L", a horizontal fill whose
    /// animations take <see cref="kBarSeconds"/>, a line container 300 wide holding one line, a cursor first at
    /// (-999, 0) and the next reward's entry; <paramref name="dress"/> sets it up before it starts.
    /// </summary>
    public UIUserProgressor Bar(int level, int exp, Action<UIUserProgressor>? dress = null)
    {
        Set(Level, level);
        Set(Exp, exp);
        var root = UiFactory.Element(Ui.Canvas, "Bar").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 60));
        root.SceneObject.SetActive(false);
        var bar = root.SceneObject.AddComponent<UIUserProgressor>();
        bar.stat = new UserStatId(Level);
        bar.target = UiFactory.Label(root, "L", 20, Color.White);
        var fill = UiFactory.Image(root, "Fill", Color.White);
        fill.RectTransform.Fill();
        fill.type = ImageType.Filled;
        bar.targetImage = fill;
        bar.progressor = fill.SceneObject.AddComponent<ProgressAnimator>();
        (bar.progressor.image, bar.progressor.duration) = (fill, kBarSeconds);
        bar.lineContainer = UiFactory.Element(root, "Lines").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 20));
        UiFactory.Element(bar.lineContainer, "Line").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2, 20));
        bar.cursor = UiFactory.Element(root, "Cursor").At(new Vector2(0.5f, 0.5f), new Vector2(-999, 0), new Vector2(10, 10));
        var rewards = UiFactory.Element(root, "Reward");
        bar.rewards = rewards.SceneObject.AddComponent<UIRewardDetail>();
        var entry = UiFactory.Element(rewards, "Entry").SceneObject.AddComponent<UIReward>();
        entry.amountText = UiFactory.Label(entry.GetComponent<RectTransform>()!, "", 20, Color.White);
        dress?.Invoke(bar);
        root.SceneObject.SetActive(true);
        Ui.Frames(2);
        return bar;
    }

    public static StatProgressGroupDetail Road => StatProgressAsset.Ins!.FindGroup(Trophy)!;

    public static StatProgressGroup Group => UserProgress.Ins.FindGroup(Trophy)!;

    public static double GoldBalance => UserCurrency.Get(Gold)!.Value;

    public static void Set(int stat, int value) => Assert.True(UserData.SetStat(stat, value) || UserData.Stat(stat).AsInt == value);

    public void Dispose() => Ui.Dispose();

    private static string Reward(int gold) =>
        "{\"currencies\":[{\"id\":" + Gold + ",\"amount\":{\"min\":" + gold.ToString(CultureInfo.InvariantCulture) + ",\"max\":" + gold + "}}]}";
}

using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game_service;

/// <summary>
/// The summoning screen's scroll rewards: one claim per scroll kind (common, epic, legendary) showing the summons made
/// with it against its milestone, from the backend's summon information; a tap on a claim opens the summon reward
/// tooltip of its kind beside it.
/// </summary>
public sealed class ScrollSummonView : Component
{
    public static readonly ItemType[] kScrolls = [ItemType.CommonScroll, ItemType.EpicScroll, ItemType.LegendaryScroll];

    private static readonly string[] s_names = ["Common", "Epic", "Legendary"];

    /// <summary>The claim buttons, in the order of <see cref="kScrolls"/>.</summary>
    public List<Button> Claims { get; } = new();

    private readonly List<TextLabel> _counts = new();

    /// <summary>Builds the claims in a row under <paramref name="parent"/>.</summary>
    public static ScrollSummonView Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var row = UiFactory.Element(parent, "Scroll rewards").At(anchor, position, new Vector2(660, 100));
        var view = row.SceneObject.AddComponent<ScrollSummonView>();
        for (var i = 0; i < kScrolls.Length; i++)
        {
            var kind = (int)kScrolls[i];
            var claim = UiFactory.Button(row, s_names[i] + " reward", s_names[i], look.Row, look);
            claim.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 220, 0), new Vector2(200, 90));
            var label = claim.GetComponentInChildren<TextLabel>()!;
            label.RectTransform.Fill(top: 6, bottom: 44);
            var count = UiFactory.Label(claim, "", 24, look.Header, name: "Count");
            count.RectTransform.Fill(top: 46, bottom: 6);
            claim.Clicked += () => ScrollSummonRewardTooltip.Show(claim.Transform, kind);
            view.Claims.Add(claim);
            view._counts.Add(count);
        }
        view.Refresh();
        return view;
    }

    /// <summary>Shows the summons made with each kind against its milestone.</summary>
    public void Refresh()
    {
        var info = GameService.SummonUserInfo;
        var made = info is null ? [0, 0, 0] : new[] { info.commonCount, info.epicCount, info.legendaryCount };
        var goals = info is null ? [0, 0, 0] : new[] { info.maxRewardCommon, info.maxRewardEpic, info.maxRewardLegendary };
        for (var i = 0; i < _counts.Count; i++)
        {
            _counts[i].text = made[i].ToString(CultureInfo.InvariantCulture) + " / " + goals[i].ToString(CultureInfo.InvariantCulture);
        }
    }
}

using System.Numerics;
using Engine;
using Engine.UI;
using game.units.bosses;

namespace game.battle.modes.worldboss;

/// <summary>
/// The reel of the boss roller: a recycling list of boss cards that repeats the boss list <see cref="maxSize"/> times,
/// and a smooth scroll that brings one card's centre to the centre of the view. The list runs vertically.
/// </summary>
public sealed class UIBossRoller : Component, IRecyclingDataSource
{
    public const float kCardHeight = 150;

    public int maxSize = 2000;
    public RecyclingList? list;
    public BossRollerItemViewsHolder? itemTemplate;

    private Tween? _scroll;

    public List<BossConfig> Bosses { get; private set; } = new();

    /// <summary>The list shows the bosses, repeated.</summary>
    public void SetBosses(List<BossConfig> bosses)
    {
        Bosses = bosses;
        if (list is not null)
        {
            list.DataSource = this;
        }
    }

    public int GetCellCount(RecyclingView view) => Bosses.Count * maxSize;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, kCardHeight);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var cell = view.DequeueCell(itemTemplate ?? throw new InvalidOperationException("The boss roller has no card template."));
        if (Bosses.Count > 0)
        {
            cell.Bind(Bosses[index % Bosses.Count]);
        }
        return cell;
    }

    /// <summary>The content position at which the item's centre sits at the view's centre.</summary>
    public float CentredPosition(int item)
    {
        if (list?.scrollRect is not { } scroll)
        {
            return 0;
        }
        var top = list.padding.Top + item * (kCardHeight + list.spacing);
        return top + kCardHeight / 2 - scroll.Viewport.Size.Y / 2;
    }

    /// <summary>
    /// Scrolls, easing out over the seconds of real time, until the item's centre reaches the view's centre, replacing a
    /// running scroll; the callback hears each step's progress.
    /// </summary>
    public void ScrollTo(int item, float seconds, Action<float> progress)
    {
        if (list?.scrollRect?.content is not { } content)
        {
            progress(1);
            return;
        }
        _scroll?.Kill();
        var from = content.anchoredPosition.Y;
        var to = CentredPosition(item);
        _scroll = Tweens.Float(0, 1, seconds, t =>
        {
            content.anchoredPosition = new Vector2(content.anchoredPosition.X, from + (to - from) * t);
            list.Refresh();
            progress(t);
        }).SetEase(Ease.OutQuad).SetIgnoreTimeScale().SetTarget(this);
    }
}

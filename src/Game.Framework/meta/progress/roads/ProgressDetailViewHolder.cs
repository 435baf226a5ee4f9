using System.Numerics;
using Engine;
using Engine.UI;
using kolra.data;
using kolra.data.definitions;

namespace kolra.meta.progress.roads;

/// <summary>
/// One item of a stat progress road on view holders: it shows its step in the node of the step's own template, or in
/// the road's default node, each made once per holder in <see cref="Container"/> and reused. Each step's show
/// animation plays the first time any holder of the game shows it.
/// </summary>
public sealed class ProgressDetailViewHolder : RecyclingCell
{
    public const string kContainerName = "Nodes";

    public UIUserProgressorRecycleList? scroller;

    private readonly Dictionary<int, UIStatProgress> _progressNodes = new();
    private UIStatProgress? _defaultNode;

    public ProgressDetail? ProgressDetail { get; private set; }

    public UIStatProgress? UIProgressNode { get; private set; }

    /// <summary>The item's child named <see cref="kContainerName"/>, else the item itself.</summary>
    public RectTransform Container => Transform.Find(kContainerName)?.SceneObject.GetComponent<RectTransform>() ?? RectTransform;

    public void SetData(StatProgressGroup group, ProgressDetail progressDetail)
    {
        var node = progressDetail.customTemplate?.GetComponent<UIStatProgress>() is { } custom
            ? NodeOf(custom)
            : _defaultNode ??= Place(scroller?.statProgress ?? throw new InvalidOperationException($"{Name} belongs to no road."));
        if (UIProgressNode is { } shown && !ReferenceEquals(shown, node))
        {
            shown.SceneObject.SetActive(false);
        }
        ProgressDetail = progressDetail;
        UIProgressNode = node;
        node.SceneObject.SetActive(true);
        node.SetData(group, progressDetail);
        if (World.CurrentState<AnimatedSteps>().Add(progressDetail.id))
        {
            node.PlayShowAnimation();
        }
    }

    private UIStatProgress NodeOf(UIStatProgress template)
    {
        if (!_progressNodes.TryGetValue(template.InstanceId, out var node))
        {
            node = Place(template);
            _progressNodes[template.InstanceId] = node;
        }
        return node;
    }

    private UIStatProgress Place(UIStatProgress template)
    {
        var node = World.Instantiate(template, Container.Transform);
        node.Rect.anchoredPosition = Vector2.Zero;
        return node;
    }

    /// <summary>The ids of the steps whose show animation has played in this game.</summary>
    private sealed class AnimatedSteps : HashSet<int>;
}

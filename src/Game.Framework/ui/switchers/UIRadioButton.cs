using Engine;
using Engine.UI;
using kolra.data;

namespace kolra.ui.switchers;

/// <summary>
/// A button that cycles through its <see cref="nodes"/>: it starts showing the node of <see cref="defaultValue"/>,
/// and each press moves to the node after the one the previous press reached (the first press goes to the second
/// node, whatever the default), shows its name on the button and raises <see cref="onChanged"/> with its value.
/// </summary>
public sealed class UIRadioButton : Component
{
    public int defaultValue;
    public RadioNode[] nodes = [];
    public Action<int> onChanged = static _ => { };

    /// <summary>The position the next press moves on from.</summary>
    public int index;

    private Button? _button;

    public int Value { get; private set; }

    public string? DisplayValue { get; private set; }

    private Button Button => _button ??= GetComponent<Button>() ?? throw new InvalidOperationException($"The radio button {Name} has no button.");

    /// <summary>Shows the default node; a default that no node has fails with an index error.</summary>
    protected override void Start()
    {
        SetIndex(GetIndex(defaultValue));
        Button.Clicked += OnClick;
    }

    public int GetIndex(int value) => Array.FindIndex(nodes, node => node.value == value);

    /// <summary>Shows node <paramref name="i"/>; it leaves <see cref="index"/> as it is.</summary>
    public void SetIndex(int i)
    {
        var node = nodes[i];
        Value = node.value;
        DisplayValue = node.name;
        if (Button.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
        {
            label.text = DisplayValue;
        }
    }

    public void OnClick()
    {
        if (nodes.Length == 0)
        {
            return;
        }
        index = (index + 1) % nodes.Length;
        SetIndex(index);
        onChanged(Value);
    }
}

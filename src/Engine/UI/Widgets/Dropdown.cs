/*
 * Keeps a chosen index into a list of strings and builds the list's widgets afresh on each
 * opening, on a canvas of their own. A click runs Show, which lays a full-size blocker and a panel
 * of buttons; a row's click sets value, then calls Hide. Rows and highlight are read once in Show,
 * so later changes to the options appear at the next opening.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A choice among text options: the caption shows the chosen one; a click opens the list over everything, a click
/// on an option chooses it, and a click anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public const int ListSortingOrder = PopupManager.CanvasSortingOrder + 100;

    public TextLabel? captionText;
    public List<string> options = new();
    public float itemHeight = 64;
    public UiLook look = UiLook.Default;

    private int _value;
    private Canvas? _list;

    public event Action<int>? ValueChanged;

    public bool IsExpanded => _list.IsAlive();

    /// <summary>The buttons of the open list, one per option (empty while closed).</summary>
    public List<Button> Items { get; private set; } = new();

    public int value
    {
        get => _value;
        set
        {
            // With three options, 7 becomes 2 and -1 becomes 0; an empty list gives 0.
            var clamped = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            var changed = clamped != _value;
            _value = clamped;
            // Runs even when the index is unchanged, since the option's text may differ, and
            // before the event, so handlers see the new caption.
            RefreshCaption();
            if (changed)
            {
                ValueChanged?.Invoke(_value);
            }
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            Show();
        }
    }

    public void RefreshCaption()
    {
        if (captionText is not null)
        {
            captionText.text = options.Count > _value ? options[_value] : "";
        }
    }

    /// <summary>Opens the option list below the dropdown.</summary>
    public void Show()
    {
        if (IsExpanded)
        {
            return;
        }
        _list = UiFactory.Canvas("Dropdown list", ListSortingOrder);
        // Made before the panel so that it lies beneath it and gets only the clicks that miss the
        // list.
        var blocker = UiFactory.Image(_list, "Blocker", Color.Clear);
        blocker.RectTransform.Fill();
        blocker.SceneObject.AddComponent<Button>().Clicked += Hide;
        var own = GetComponent<RectTransform>()!.ScreenRect;
        var scale = _list.ScaleFactor;
        // The 16 covers the group's padding of 8 above and below the rows.
        var height = itemHeight * options.Count + 16;
        var panel = UiFactory.Image(_list, "Options", look.ListBackground, look.Radius * 0.6f);
        // Flips the dropdown's lower edge to a bottom-up height in canvas units, then drops by the
        // list's height. With a screen height of 1080, YMax 300, scale 2 and three 64-unit rows, y
        // is 390 - 208 = 182.
        panel.RectTransform.At(Vector2.Zero, new Vector2(own.X, Screen.Height - own.YMax) / scale - new Vector2(0, height), new Vector2(own.Width / scale, height));
        panel.RectTransform.pivot = Vector2.Zero;
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.padding = RectOffset.All(8);
        group.childControlWidth = group.childControlHeight = group.childForceExpandWidth = true;
        Items = new List<Button>();
        for (var i = 0; i < options.Count; i++)
        {
            // Each lambda needs its own copy, as the loop shares one i.
            var index = i;
            var item = UiFactory.Button(panel, "Option " + i, options[i], i == _value ? look.Row : look.ListBackground, look);
            item.SceneObject.AddComponent<LayoutElement>().preferredHeight = itemHeight;
            item.Clicked += () =>
            {
                value = index;
                Hide();
            };
            Items.Add(item);
        }
    }

    public void Hide()
    {
        if (_list.IsAlive())
        {
            World.Destroy(_list.SceneObject);
        }
        _list = null;
        Items = new List<Button>();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshCaption();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The list has its own canvas, so disabling the dropdown must close it explicitly.
        Hide();
    }
}

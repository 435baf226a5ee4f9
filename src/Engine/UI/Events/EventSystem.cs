using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the pointer (the mouse, standing for the first finger) into UI events each frame: enter and exit over the
/// hovered chain; down, up and click on the first ancestor that handles them; a potential drag at the press, then
/// begin drag once the pointer has moved <see cref="pixelDragThreshold"/> pixels from the press, drag and end drag.
/// A drag that begins on a handler other than the pressed one cancels the press, so a button inside a list gets no
/// click when the finger scrolls the list. A press also moves the selection (text fields take keys while selected).
/// </summary>
public sealed class EventSystem
{
    private readonly UiSystem _ui;
    private readonly PointerEventData _pointer = new();
    private readonly List<SceneObject> _hovered = new();
    private readonly List<SceneObject> _chain = new();
    private readonly List<Canvas> _hitCanvases = new();
    private Graphic? _hit;
    private bool _wasHeld;
    private bool _hasPosition;

    internal EventSystem(UiSystem ui)
    {
        _ui = ui;
    }

    /// <summary>The event system of the running world, when it has UI.</summary>
    public static EventSystem? Current => UiSystem.Current?.Events;

    public float pixelDragThreshold = 10;

    /// <summary>The object that has the selection (a focused text field), or none.</summary>
    public SceneObject? CurrentSelected { get; private set; }

    public PointerEventData Pointer => _pointer;

    /// <summary>Whether a raycast-target graphic of any canvas is under the pointer now.</summary>
    public bool IsPointerOverUI() => IsPointOverUI(Input.PointerPosition);

    /// <summary>Whether the given finger (0 is the mouse and first finger) is over a UI graphic; false for an unknown finger.</summary>
    public bool IsPointerOverUI(int fingerId)
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.FingerId == fingerId)
            {
                return IsPointOverUI(touch.Position);
            }
        }
        return fingerId == 0 && IsPointerOverUI();
    }

    public bool IsPointOverUI(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    public Graphic? Raycast(Vector2 screenPoint) => UiRaycaster.Raycast(_ui.Canvases.BottomFirst(), screenPoint);

    /// <summary>Gives the selection to <paramref name="target"/> (or clears it), sending deselect and select.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (ReferenceEquals(target, CurrentSelected))
        {
            return;
        }
        var previous = CurrentSelected;
        CurrentSelected = target;
        ExecuteEvents.Execute<IDeselectHandler>(previous, h => h.OnDeselect(_pointer));
        ExecuteEvents.Execute<ISelectHandler>(target, h => h.OnSelect(_pointer));
    }

    internal void Process()
    {
        if (CurrentSelected is not null && !CurrentSelected.IsAlive())
        {
            CurrentSelected = null;
        }
        // The input of the UI's own world, the world that runs this frame, looked up once.
        var input = _ui.World.Input;
        var position = input.PointerPosition;
        var held = input.PointerHeld;
        var data = _pointer;
        var still = _hasPosition && position == data.position && held == _wasHeld && input.ScrollDelta == 0;
        data.delta = _hasPosition ? position - data.position : Vector2.Zero;
        data.position = position;
        _hasPosition = true;
        data.used = false;
        var canvases = _ui.Canvases.BottomFirst();
        if (!still | CanvasesChanged(canvases))
        {
            _hit = UiRaycaster.Raycast(canvases, position);
        }
        var hit = _hit;
        data.pointerCurrentRaycast = hit;
        var hitObject = hit?.SceneObject;
        UpdateHover(hitObject);
        if (held && !_wasHeld)
        {
            Press(data, hitObject);
        }
        else if (held)
        {
            Move(data);
        }
        else if (_wasHeld)
        {
            Release(data, hitObject);
        }
        _wasHeld = held;
        if (input.ScrollDelta != 0)
        {
            data.scrollDelta = new Vector2(0, input.ScrollDelta);
            Scroll(hitObject);
        }
    }

    /// <summary>
    /// Whether what is under a still pointer may differ from the last hit test: a canvas changed, came, went or
    /// moved in the order. Clears the canvases' change notes.
    /// </summary>
    private bool CanvasesChanged(IReadOnlyList<Canvas> canvases)
    {
        var changed = canvases.Count != _hitCanvases.Count;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.CheckPlacement();
            changed |= canvas.hitChanged || (i < _hitCanvases.Count && _hitCanvases[i] != canvas);
            canvas.hitChanged = false;
        }
        if (changed)
        {
            _hitCanvases.Clear();
            _hitCanvases.AddRange(canvases);
        }
        return changed;
    }

    // Its own method, so the handler's capture is made only when the wheel turned.
    private void Scroll(SceneObject? hitObject) => ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hitObject, h => h.OnScroll(_pointer));

    private void Press(PointerEventData data, SceneObject? hitObject)
    {
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        data.delta = Vector2.Zero;
        SetSelected(ExecuteEvents.GetEventHandler<ISelectHandler>(hitObject));
        var down = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hitObject, h => h.OnPointerDown(data));
        data.pointerClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hitObject);
        data.pointerPress = down ?? data.pointerClick;
        data.rawPointerPress = hitObject;
        data.clickCount = 0;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hitObject);
        ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.pointerDrag, h => h.OnInitializePotentialDrag(data));
    }

    private void Move(PointerEventData data)
    {
        if (data.pointerDrag is null)
        {
            return;
        }
        if (!data.dragging && (!data.useDragThreshold || Vector2.Distance(data.position, data.pressPosition) >= pixelDragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, h => h.OnBeginDrag(data));
            data.dragging = true;
            if (!ReferenceEquals(data.pointerPress, data.pointerDrag))
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, h => h.OnPointerUp(data));
                data.eligibleForClick = false;
                data.pointerPress = null;
                data.pointerClick = null;
            }
        }
        if (data.dragging && data.delta != Vector2.Zero)
        {
            ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, h => h.OnDrag(data));
        }
    }

    private void Release(PointerEventData data, SceneObject? hitObject)
    {
        Move(data);
        ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, h => h.OnPointerUp(data));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hitObject);
        if (data.eligibleForClick && data.pointerClick is not null && ReferenceEquals(data.pointerClick, clickHandler))
        {
            data.clickCount = 1;
            ExecuteEvents.Execute<IPointerClickHandler>(data.pointerClick, h => h.OnPointerClick(data));
        }
        if (data.dragging)
        {
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, h => h.OnEndDrag(data));
        }
        data.dragging = false;
        data.pointerPress = null;
        data.pointerClick = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.eligibleForClick = false;
    }

    private void UpdateHover(SceneObject? hitObject)
    {
        var chain = _chain;
        chain.Clear();
        for (var current = hitObject; current is not null; current = current.Parent)
        {
            chain.Add(current);
        }
        foreach (var old in _hovered)
        {
            if (!chain.Contains(old))
            {
                ExecuteEvents.Execute<IPointerExitHandler>(old, h => h.OnPointerExit(_pointer));
            }
        }
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            if (!_hovered.Contains(chain[i]))
            {
                ExecuteEvents.Execute<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(_pointer));
            }
        }
        _hovered.Clear();
        _hovered.AddRange(chain);
        _pointer.pointerEnter = hitObject;
    }
}

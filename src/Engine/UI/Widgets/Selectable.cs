/*
 * Turns pointer events and the interactable switch into one visual state for a widget. The enter,
 * exit, down and up handlers only record hover and press flags, then call ApplyState, which asks
 * CurrentState for the winning state and paints it on targetGraphic. Subclasses that override a
 * handler or OnEnable have to call the base version, or the flags and the look fall out of step.
 */
namespace Engine.UI;

/// <summary>
/// Base of the widgets the player works: an interactable switch (also off when a canvas group above is not
/// interactable) and the looks of the normal, highlighted, pressed and disabled states, as a tint of the target
/// graphic and, for an image target, an optional sprite per state.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public Graphic? targetGraphic;
    public Color normalColor = Color.White;
    public Color highlightedColor = new(235, 235, 235);
    public Color pressedColor = new(190, 190, 190);
    public Color disabledColor = new(160, 160, 160, 170);
    public Sprite? pressedSprite;
    public Sprite? disabledSprite;

    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private Sprite? _normalSprite;
    private bool _normalSpriteKept;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyState();
        }
    }

    /// <summary>
    /// The order sets precedence: a widget pressed and then left by the pointer has _pressed true
    /// and _hovered false, so it still reads as Pressed.
    /// </summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable here and not switched off by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
        {
            return false;
        }
        for (var current = SceneObject; current is not null; current = current.Parent)
        {
            if (current.GetComponent<CanvasGroup>() is { interactable: false })
            {
                return false;
            }
        }
        return true;
    }

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        // Forgets the pointer, so that a widget enabled again does not come back looking hovered
        // or pressed.
        _pressed = _hovered = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // A press on a widget that is switched off is not recorded, so switching it on mid-press
        // does not show it as Pressed.
        _pressed = IsInteractable();
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyState();
    }

    protected void ApplyState()
    {
        if (targetGraphic is null)
        {
            return;
        }
        var state = CurrentState;
        targetGraphic.stateTint = state switch
        {
            SelectionState.Disabled => disabledColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Highlighted => highlightedColor,
            _ => normalColor,
        };
        if (targetGraphic is Image image && (pressedSprite is not null || disabledSprite is not null))
        {
            // The sprite is remembered once, before the first swap; a sprite assigned to the image
            // afterwards is replaced by the remembered one at the next ApplyState.
            if (!_normalSpriteKept)
            {
                _normalSprite = image.sprite;
                _normalSpriteKept = true;
            }
            image.sprite = state switch
            {
                SelectionState.Pressed when pressedSprite is not null => pressedSprite,
                SelectionState.Disabled when disabledSprite is not null => disabledSprite,
                _ => _normalSprite,
            };
        }
    }
}

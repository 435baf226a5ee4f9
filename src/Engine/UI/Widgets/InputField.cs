/*
 * Keeps a string and a caret index, edits them from input polled each frame while focused, and
 * pushes the result to the label, placeholder and caret through Refresh. OnSelect and OnDeselect
 * open and close the focus, and Update edits only in between. Typed characters pass through Insert
 * one at a time, while assigned text goes through SetText. Both keep the caret between 0 and the
 * text's length, which the string edits rely on.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A one-line text entry. A press selects it; while selected it takes typed characters at the caret, Backspace,
/// Left and Right, and Enter (submit, then deselect). Its label shows the text (masked in password mode, so the
/// text never reaches any label) or, while empty, the placeholder. The caret blinks at its place in the text.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    public const char MaskCharacter = '*';

    public TextLabel? textComponent;
    public Graphic? placeholder;
    public InputContentType contentType = InputContentType.Standard;
    /// <summary>
    /// The longest text allowed, in characters; zero or less means no limit.
    /// </summary>
    public int characterLimit;
    public Color caretColor = new(40, 40, 40);
    public float caretWidth = 3;

    private string _text = "";
    private int _caret;
    private Image? _caretImage;

    /// <summary>Turns each typed character (given the text and the caret) into the one inserted; '\0' drops it.</summary>
    public Func<string, int, char, char>? onValidateInput;

    /// <summary>
    /// Raised once for all the typing of a frame, however many characters came in, and once for an
    /// assignment that changes the text.
    /// </summary>
    public event Action<string>? ValueChanged;

    public event Action<string>? EndEdit;

    public event Action<string>? Submitted;

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>What the label shows for the current text.</summary>
    public string DisplayText => contentType == InputContentType.Password ? new string(MaskCharacter, _text.Length) : _text;

    /// <summary>
    /// The label, placeholder and caret still update; only the event is left out.
    /// </summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnSelect(PointerEventData eventData)
    {
        // A field that is not interactable can be selected without gaining focus, and OnDeselect
        // then raises no EndEdit for it.
        if (!IsInteractable())
        {
            return;
        }
        IsFocused = true;
        _caret = _text.Length;
        Refresh();
    }

    public void OnDeselect(PointerEventData eventData)
    {
        if (!IsFocused)
        {
            return;
        }
        // Cleared before Refresh so that the caret is hidden, and before EndEdit so that handlers
        // see the field as unfocused.
        IsFocused = false;
        Refresh();
        EndEdit?.Invoke(_text);
    }

    /// <summary>Gives the field the keyboard, as a press on it would.</summary>
    public void Focus() => UiSystem.Require().Events.SetSelected(SceneObject);

    protected internal override void Awake()
    {
        if (textComponent is not null)
        {
            // Typed tags must show as plain characters, since the caret is placed by measuring the
            // raw string.
            textComponent.richText = false;
        }
        Refresh();
    }

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }
        var changed = false;
        foreach (var c in Input.TypedCharacters)
        {
            // The |= operator does not short-circuit, so every character is offered to Insert even
            // after one has changed the text.
            changed |= Insert(c);
        }
        // Runs after the typed characters, so it can remove one that arrived in the same frame.
        if (Input.IsKeyPressed(Key.Backspace) && _caret > 0)
        {
            _text = _text.Remove(_caret - 1, 1);
            _caret--;
            changed = true;
        }
        if (Input.IsKeyPressed(Key.Left))
        {
            _caret = Math.Max(0, _caret - 1);
        }
        if (Input.IsKeyPressed(Key.Right))
        {
            _caret = Math.Min(_text.Length, _caret + 1);
        }
        if (changed)
        {
            ValueChanged?.Invoke(_text);
        }
        // Needed even when nothing was typed, because the caret's blinking depends on the time.
        Refresh();
        // Handled last, so the submitted text includes this frame's edits.
        if (Input.IsKeyPressed(Key.Enter))
        {
            Submitted?.Invoke(_text);
            UiSystem.Require().Events.SetSelected(null);
        }
    }

    private bool Insert(char c)
    {
        if (char.IsControl(c) || (characterLimit > 0 && _text.Length >= characterLimit) || !Accepts(c))
        {
            return false;
        }
        // The validator runs after the other checks, and what it returns is what gets inserted.
        if (onValidateInput is { } validate && (c = validate(_text, _caret, c)) == '\0')
        {
            return false;
        }
        _text = _text.Insert(_caret, c.ToString());
        _caret++;
        return true;
    }

    /// <summary>
    /// With "5" and the caret at 0 a minus gives "-5"; a second minus is refused because the text
    /// already starts with one.
    /// </summary>
    private bool Accepts(char c) => contentType != InputContentType.IntegerNumber || char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.StartsWith('-'));

    private void SetText(string value, bool notify)
    {
        var filtered = new string(value.Where(c => !char.IsControl(c)).ToArray());
        if (characterLimit > 0 && filtered.Length > characterLimit)
        {
            filtered = filtered[..characterLimit];
        }
        // Compared after filtering, so a handler that assigns the same text again causes no
        // further event.
        if (filtered == _text)
        {
            return;
        }
        _text = filtered;
        // A focused field puts the caret at the end; otherwise it moves only if the text became
        // too short for it.
        _caret = IsFocused ? _text.Length : Math.Min(_caret, _text.Length);
        Refresh();
        if (notify)
        {
            ValueChanged?.Invoke(_text);
        }
    }

    private void Refresh()
    {
        if (textComponent is not null)
        {
            textComponent.text = DisplayText;
        }
        if (placeholder is not null)
        {
            placeholder.SceneObject.SetActive(_text.Length == 0);
        }
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (textComponent is null)
        {
            return;
        }
        // Doubling the seconds and truncating counts half seconds, and even counts show: 1.3 s
        // gives 2, visible; 1.6 s gives 3, hidden.
        var visible = IsFocused && (int)(Time.RealtimeSinceStartup * 2) % 2 == 0;
        if (_caretImage is null)
        {
            // The caret object is made only when first shown, so a field that never gains focus
            // adds no child to its label.
            if (!visible)
            {
                return;
            }
            var caretObject = textComponent.SceneObject.AddChild("Caret");
            _caretImage = caretObject.AddComponent<Image>();
            _caretImage.raycastTarget = false;
        }
        _caretImage.color = caretColor;
        _caretImage.SceneObject.SetActive(visible);
        var label = textComponent.RectTransform;
        var shown = DisplayText;
        // The mask has one character per text character, so the caret index fits the shown string
        // in password mode too.
        var x = UiFonts.Metrics.MeasureWidth(shown.AsSpan(0, Math.Min(_caret, shown.Length)), textComponent.fontSize, textComponent.bold);
        var lineWidth = UiFonts.Metrics.MeasureWidth(shown, textComponent.fontSize, textComponent.bold);
        var size = label.Size;
        var caret = _caretImage.RectTransform;
        caret.anchorMin = caret.anchorMax = new Vector2(0, 0.5f);
        caret.pivot = new Vector2(0, 0.5f);
        caret.sizeDelta = new Vector2(caretWidth, UiFonts.Metrics.LineHeight(textComponent.fontSize));
        // The first term is where the aligned line starts. In a label 200 wide with a line of 80,
        // a factor of 0.5 and 30 before the caret, x is 60 + 30 + 1 = 91.
        caret.anchoredPosition = new Vector2((size.X - lineWidth) * textComponent.alignment.Horizontal() + x + 1, 0);
    }
}

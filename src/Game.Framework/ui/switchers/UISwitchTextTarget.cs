using Engine.UI;

namespace kolra.ui.switchers;

/// <summary>
/// Shows the <see cref="on"/> or <see cref="off"/> text in the label on its own object; when the label is localized
/// the two are terms of the localization. Without a label it shows nothing.
/// </summary>
public sealed class UISwitchTextTarget : UISwitchTarget
{
    public string on = "";
    public string off = "";

    private TextLabel? _target;
    private LocalizedText? _targetLoc;
    private bool _lookedUp;

    public override bool On
    {
        get => _on;
        set
        {
            _on = value;
            LookUp();
            var text = value ? on : off;
            if (_targetLoc is not null)
            {
                _targetLoc.term = text;
            }
            else if (_target is not null)
            {
                _target.text = text;
            }
        }
    }

    private void LookUp()
    {
        if (_lookedUp)
        {
            return;
        }
        _lookedUp = true;
        _target = GetComponent<TextLabel>();
        _targetLoc = _target is null ? null : GetComponent<LocalizedText>();
    }
}

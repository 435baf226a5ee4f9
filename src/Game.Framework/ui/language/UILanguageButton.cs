using Engine;
using Engine.UI;
using kolra.data;
using kolra.ui.lists;

namespace kolra.ui.language;

/// <summary>One language of the language list: its name in the current language, a highlight while selected, and a click handed to <see cref="onClick"/>.</summary>
public sealed class UILanguageButton : BaseUIData<Language>
{
    public Button? button;
    public TextLabel? nameText;
    public SceneObject? highlightNode;

    /// <summary>Set by the list: what a click on the entry does.</summary>
    public Action<UILanguageButton>? onClick;

    private bool _selected;

    public Language? BoundLanguage { get; private set; }

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            highlightNode?.SetActive(value);
        }
    }

    /// <summary>Binds the language: the name shows its localization term.</summary>
    public override void SetData(Language t)
    {
        BoundLanguage = t;
        if (nameText is not null)
        {
            var localized = nameText.GetComponent<LocalizedText>() ?? nameText.SceneObject.AddComponent<LocalizedText>();
            localized.term = t.text;
        }
    }

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button is not null)
        {
            button.Clicked += () => onClick?.Invoke(this);
        }
    }

    protected override void Start() => highlightNode?.SetActive(_selected);
}

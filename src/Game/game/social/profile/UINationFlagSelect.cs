using Engine;
using Engine.UI;
using kolra.ui.lists;

namespace game.social.profile;

/// <summary>One flag of the flag picker: the country's name and flag, a highlight while selected, and a tap that reports the item.</summary>
public sealed class UINationFlagSelect : BaseUIData<FlagCountryConfig>
{
    public Button? button;
    public TextLabel? countryName;
    public Image? countryFlagIcon;
    public SceneObject? highlightObj;
    public Action<UINationFlagSelect>? onClick;

    private bool _selected;

    public FlagCountryConfig? Config { get; private set; }

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            highlightObj?.SetActive(value);
        }
    }

    /// <summary>The country code the item stands for, as stored.</summary>
    public string Code => Config?.iso.ToString() ?? string.Empty;

    public override void SetData(FlagCountryConfig t)
    {
        Config = t;
        countryName?.text = t.coutryName;
        countryFlagIcon?.sprite = Sprite.Of(FlagPainter.Of(t));
    }

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Start()
    {
        button?.Clicked += () => onClick?.Invoke(this);
        highlightObj?.SetActive(_selected);
    }
}

using Engine;
using Engine.UI;
using kolra.ui.helpers;
using kolra.userdata;

namespace kolra.ui.meta.badges;

/// <summary>
/// The gate of a lockable feature: while shown it follows the feature's scope of the player's data, showing
/// <see cref="uiNode"/> (hidden while the feature is locked when <see cref="hideOnLocked"/>) and the feature's lock
/// description. A feature the player does not have leaves the widget unchanged.
/// </summary>
public class UIFeatureInfo : Component
{
    public SceneObject? uiNode;
    public FeatureId featureId;
    public bool hideOnLocked = true;
    public TextLabel? lockDescriptionText;

    private readonly Action<BaseUserData> _onUpdated;
    private string? _scope;

    public UIFeatureInfo() => _onUpdated = OnFeatureUpdated;

    /// <summary>The player's state of the feature, while shown.</summary>
    public Feature? feature { get; private set; }

    public virtual void OnFeatureUpdated(BaseUserData data)
    {
        if (feature is null)
        {
            return;
        }
        uiNode?.SetActive(!(hideOnLocked && feature.Locked));
        if (feature.Config is { } config)
        {
            LabelTerms.SetTermOrText(lockDescriptionText, config.description);
        }
    }

    protected override void OnEnable()
    {
        feature = UserData.Ins.FindFeature(featureId.id);
        if (feature is null)
        {
            return;
        }
        _scope = feature.ToString();
        UserData.Ins.Subscribe(_scope, _onUpdated, true);
    }

    protected override void OnDisable()
    {
        if (_scope is not null)
        {
            LocalData.Get<UserData>()?.Unsubscribe(_scope, _onUpdated);
            _scope = null;
        }
    }
}

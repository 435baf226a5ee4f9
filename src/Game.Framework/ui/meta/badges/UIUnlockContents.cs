using Engine;
using kolra.data.definitions;
using kolra.ui.lists;

namespace kolra.ui.meta.badges;

/// <summary>A list of unlockable contents, each in one of the <see cref="UIUnlockContent"/> children of this object.</summary>
public class UIUnlockContents : Component
{
    public UIListContainer<UnlockContentDetail, UIUnlockContent> listContainer = new();

    private List<UIUnlockContent>? _views;

    /// <summary>The content views under this object, hidden ones included, as first looked up.</summary>
    public List<UIUnlockContent> UIUnlockContentList => _views ??= new List<UIUnlockContent>(SceneObject.GetComponentsInChildren<UIUnlockContent>(includeInactive: true));

    public void SetContents(List<UnlockContentDetail> contents) => listContainer.SetList(Transform, contents);
}

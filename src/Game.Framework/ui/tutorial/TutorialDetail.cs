using Engine;
using kolra.data.definitions;

namespace kolra.ui.tutorial;

/// <summary>
/// One tutorial of the <see cref="TutorialAsset"/>: its id and name, whether the skip button shows, the tutorial a
/// trigger needs finished first, and the templates of its dialog and instruction panel; its steps are the asset's
/// steps that name its id.
/// </summary>
public sealed class TutorialDetail : BaseData
{
    public bool allowSkip;

    /// <summary>The tutorial that must be finished before a trigger may start this one; -1 for none.</summary>
    public int dependOnTutorial = -1;

    public SceneObject? defaultDialog;
    public SceneObject? defaultInstruction;
}

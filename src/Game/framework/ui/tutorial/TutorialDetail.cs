namespace kolra;

/// <summary>One tutorial of the <see cref="TutorialAsset"/>: its id and name; its steps are the asset's steps that name its id.</summary>
public sealed class TutorialDetail : BaseData
{
}

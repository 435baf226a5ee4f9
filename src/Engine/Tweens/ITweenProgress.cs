namespace Engine;

/// <summary>What a tween does at its start (once its delay is over) and at each eased progress from 0 to 1.</summary>
internal interface ITweenProgress
{
    void Begin();

    void Apply(float progress);
}

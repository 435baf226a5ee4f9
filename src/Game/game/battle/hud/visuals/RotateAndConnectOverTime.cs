using Engine;

namespace game.battle.hud.visuals;

/// <summary>Turns as <see cref="RotateOverTime"/>; when connecting, every line then runs from <see cref="point1"/> to <see cref="point2"/>.</summary>
public sealed class RotateAndConnectOverTime : RotateOverTime
{
    public bool isConnect;
    public LineRenderer[] lineRenderers = [];
    public Transform? point1;
    public Transform? point2;

    protected override void Update()
    {
        base.Update();
        if (!isConnect || point1 is null || point2 is null)
        {
            return;
        }
        foreach (var line in lineRenderers)
        {
            line.SetPositions(point1.Position, point2.Position);
        }
    }
}

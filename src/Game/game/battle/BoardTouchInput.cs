using System.Numerics;
using Engine;

/// <summary>
/// Touch input on the local board, fed to the touched hero's <see cref="TouchHandler"/>: pressing a hero of the board
/// lifts and selects it, dragging moves it by the pointer's travel over the board's ground (the board highlights the
/// slot under it), and letting go drops it at ground height, where the board merges or moves it; the hero then goes
/// to its slot, back to the one it had after a refused drop.
/// </summary>
public sealed class BoardTouchInput : Component
{
    public CharacterController? board;
    public int heroLayer = StandInHeroes.kHeroLayer;

    private HeroController? _dragged;
    private Vector3 _lastPoint;

    public HeroController? Dragged => _dragged;

    protected override void Update()
    {
        if (board is null || Camera.Main is not { } camera)
        {
            return;
        }
        if (Input.PointerDown && _dragged is null)
        {
            Pick(camera);
        }
        if (_dragged is not { } hero)
        {
            return;
        }
        if (Input.PointerHeld && GroundPoint(camera) is { } point)
        {
            hero.TouchHandler.Move(point - _lastPoint);
            _lastPoint = point;
        }
        if (Input.PointerUp || !Input.PointerHeld)
        {
            Drop(hero);
        }
    }

    private void Pick(Camera camera)
    {
        if (!Physics.RaycastFromScreen(Input.PointerPosition, out var hit, Physics.Mask(heroLayer))
            || hit.Collider.GetComponent<HeroController>() is not { } hero
            || hero.side != board || !hero.touchEnabled || !board!.allowDrag
            || GroundPoint(camera) is not { } point)
        {
            return;
        }
        _dragged = hero;
        _lastPoint = point;
        hero.TouchHandler.Begin();
    }

    private void Drop(HeroController hero)
    {
        _dragged = null;
        if (hero.followDrag)
        {
            hero.dragPosition -= hero.touchOffset;
            hero.Transform.Position = hero.dragPosition;
        }
        hero.TouchHandler.End();
    }

    /// <summary>The point of the board's ground plane under the pointer, or none when the ray runs parallel to it.</summary>
    private Vector3? GroundPoint(Camera camera)
    {
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        var height = board!.Transform.Position.Y;
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return null;
        }
        var distance = (height - ray.Origin.Y) / ray.Direction.Y;
        return distance < 0 ? null : ray.GetPoint(distance);
    }
}

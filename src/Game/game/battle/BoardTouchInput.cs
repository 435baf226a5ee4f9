using System.Numerics;
using Engine;

/// <summary>
/// Touch input on the local board: pressing a hero of the board selects it, dragging carries it over the board (the
/// board highlights the slot under it) and letting go drops it (the board merges or moves it); the hero then walks back
/// to its slot over 0.2 s when it does not stand there.
/// </summary>
public sealed class BoardTouchInput : Component
{
    public const float kLift = 0.4f;

    public CharacterController? board;
    public int heroLayer = StandInHeroes.kHeroLayer;

    private HeroController? _dragged;

    protected override void Update()
    {
        if (board is null || Camera.Main is not { } camera)
        {
            return;
        }
        if (Input.PointerDown && _dragged is null)
        {
            Pick();
        }
        if (_dragged is not { } hero)
        {
            return;
        }
        if (Input.PointerHeld && GroundPoint(camera) is { } point)
        {
            hero.Transform.Position = point + new Vector3(0, kLift, 0);
            hero.onHeroDragged?.Invoke(hero);
        }
        if (Input.PointerUp || !Input.PointerHeld)
        {
            Drop(hero);
        }
    }

    private void Pick()
    {
        if (!Physics.RaycastFromScreen(Input.PointerPosition, out var hit, Physics.Mask(heroLayer))
            || hit.Collider.GetComponent<HeroController>() is not { } hero
            || hero.side != board || !hero.touchEnabled || !board!.allowDrag)
        {
            return;
        }
        _dragged = hero;
        hero.onSelected?.Invoke(hero);
    }

    private void Drop(HeroController hero)
    {
        _dragged = null;
        hero.Transform.Position -= new Vector3(0, kLift, 0);
        hero.onCheckReleaseHero?.Invoke(hero);
        if (hero.IsAlive() && hero.slot is { } slot && Vector3.Distance(hero.Transform.Position, slot.Transform.Position) > 0.01f)
        {
            hero.Transform.TweenMove(slot.Transform.Position, CharacterController.kSwapDuration);
        }
        board!.SelectHero(null);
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

using Engine;
using game.heroes.models;

namespace game.heroes.effects;

/// <summary>
/// A moon-festival skin with an eye of its own: the idle-lobby entrance swaps the mesh to its show look and hides the
/// eye, show lights the stars, middle the glow, hide puts all back. Taps ask bored animations 1, 1, 2 in turn (the eye
/// animator follows with 1 for the first two); the clip event "resetEye" sets the eye back to 0.
/// </summary>
public sealed class SenaMidAutumnUIEffect : HeroUIEffect
{
    public const string kResetEyeAnim = "resetEye";

    public SceneObject? vfxStar;
    public SceneObject? vfxGlowLight;
    public ModelTint? skinMesh;
    public ModelLook? showMat;
    public ModelLook? normalMat;
    public Animator? eyeObj;

    [NonSerialized]
    private int _taps;

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetEffect();
    }

    public override void ResetEffect()
    {
        _taps = 0;
        eyeObj?.SceneObject.SetActive(true);
        vfxLight?.SetActive(true);
        vfxStar?.SetActive(false);
        vfxGlowLight?.SetActive(false);
        Wear(normalMat);
    }

    public override void OnIdleEnter()
    {
        vfxLight?.SetActive(false);
        vfxStar?.SetActive(false);
        vfxGlowLight?.SetActive(false);
        Wear(showMat);
        eyeObj?.SceneObject.SetActive(false);
    }

    public override void Show() => vfxStar?.SetActive(true);

    public override void ShowMiddle() => vfxGlowLight?.SetActive(true);

    public override void Hide()
    {
        vfxLight?.SetActive(true);
        vfxStar?.SetActive(false);
        Wear(normalMat);
        eyeObj?.SceneObject.SetActive(true);
    }

    public override int BoredAnim()
    {
        _taps++;
        if (_taps < 3)
        {
            eyeObj?.SetInteger(HeroUIController.boredAnimHash, 1);
            return 1;
        }
        _taps = 0;
        return 2;
    }

    public override void OnAnimationEvent(string name)
    {
        if (name == kResetEyeAnim)
        {
            ResetEyeAnim();
        }
    }

    public void ResetEyeAnim() => eyeObj?.SetInteger(HeroUIController.boredAnimHash, 0);

    private void Wear(ModelLook? look)
    {
        if (skinMesh is not null)
        {
            skinMesh.RimPower = 0;
            skinMesh.Look = look;
        }
    }
}

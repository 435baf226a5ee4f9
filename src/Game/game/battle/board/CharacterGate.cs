using System.Numerics;
using Engine;
using game.core;
using game.heroes.mapskins;
using game.units.models;

namespace game.battle.board;

/// <summary>
/// The gate at the end of a board's roads. Its portal spins while the gate stands, a hit plays the hit effect from its
/// start with the hit sound, and an explosion replaces the portal when the side loses. A map skin sets the frame's model, the portal's scale, the
/// shadow's size and the picture that dresses the portal (the entry's red one for a red gate, else its blue one) from
/// the entry of that skin in <see cref="GameConfig.mapSkinModel"/>.
/// </summary>
public sealed class CharacterGate : Component
{
    public SceneObject? spinPortal;
    public SceneObject? gateHit;
    public SceneObject? explosion;
    public SceneObject? shadow;
    public SoundPlayer? hitSfx;

    /// <summary>The gate's frame, whose model a map skin sets.</summary>
    public MeshRenderer? gateModel;

    /// <summary>The picture on the portal that a map skin dresses.</summary>
    public SpriteRenderer? skin;

    public GateColor color;

    /// <summary>The portal's local scale per map skin model, in the order of <see cref="GameConfig.mapSkinModel"/>.</summary>
    public List<Vector3> posConfig = new();

    /// <summary>The shadow's scale per map skin model, in the same order.</summary>
    public List<float> shadowFactor = new();

    public int HitCount { get; private set; }

    public int SkinId { get; private set; } = -1;

    protected override void Awake() => Reset();

    public void Reset()
    {
        spinPortal?.SetActive(true);
        explosion?.SetActive(false);
        gateHit?.SetActive(false);
    }

    public void Hit()
    {
        HitCount++;
        gateHit?.SetActive(true);
        gateHit?.GetComponent<ParticleEffect>()?.Restart();
        hitSfx?.Play();
    }

    public void Explode()
    {
        spinPortal?.SetActive(false);
        explosion?.SetActive(true);
    }

    /// <summary>
    /// Shows the skin's frame, portal, shadow and picture; a gate without its frame or picture, or an id without a map
    /// skin model, is left unchanged.
    /// </summary>
    public void ApplySkin(int skinId, IReadOnlyList<MapSkinModelData> models)
    {
        var index = models.ToList().FindIndex(model => model.mapSkinId == skinId);
        if (gateModel is null || skin is null || index < 0 || index >= posConfig.Count || index >= shadowFactor.Count)
        {
            return;
        }
        SkinId = skinId;
        gateModel.mesh = GateMeshes.Of(models[index].gateMesh);
        if (spinPortal is not null)
        {
            spinPortal.Transform.LocalScale = posConfig[index];
        }
        if (shadow is not null)
        {
            shadow.Transform.LocalScale = Vector3.One * shadowFactor[index];
        }
        skin.texture = color == GateColor.Red ? models[index].redGateSprite : models[index].blueGateSprite;
    }
}

using System.Numerics;
using Engine;

namespace game.battle.board;

/// <summary>
/// The layout of a board, delivered as the data asset Data/BoardTemplate: the control points of each road (the last
/// one at the gate), the hero slot positions, the gate and heart icon positions, and the gate's portal scale and
/// shadow size per map skin model. Points are [x, y, z] in the board's space.
/// </summary>
public sealed class BoardTemplate : DataAsset
{
    public const string kResourcePath = "Data/BoardTemplate";

    public List<List<float[]>> roads = new();
    public List<float[]> slots = new();
    public float[] gate = [0, 0, 0];
    public List<float[]> hearts = new();
    public List<float[]> gatePortalScales = new();
    public List<float> gateShadowFactors = new();
    public float[] size = [10, 0.2f, 15];

    public static Vector3 ToVector(float[] point) => new(point[0], point[1], point[2]);
}

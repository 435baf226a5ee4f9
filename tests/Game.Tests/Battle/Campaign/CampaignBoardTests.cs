/*
 * Builds boards from templates and checks what CampaignController.Dress does to their road pieces
 * and slots, and how a gate turns its models. The fixture has to exist before Build is called,
 * because its constructor registers the long-roads template under kLongRoads. The dressing tests
 * share one static config whose textures have distinct paths, so the path on a sprite tells which
 * picture was chosen.
 */
using System.Numerics;
using Engine;
using game.battle.modes.campaign;
using game.lobby.campaign;

namespace Game.Tests.Battle.Campaign;

/// <summary>A campaign board built from a board template: its campaign look and its gates.</summary>
public sealed class CampaignBoardTests : IDisposable
{
    private static readonly CampaignConfig s_campaign = new()
    {
        slot = new Texture("slot.png"),
        groundCC = new Texture("cc.png"),
        groundDA = new Texture("da.png"),
        groundDB = new Texture("db.png"),
        groundDC = new Texture("dc.png"),
    };

    private readonly CampaignFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static CampaignController Build(string template) =>
        CampaignBoardBuilder.Build(Resources.Load<CampaignBoardTemplate>(template)!, new SceneObject("Node").Transform);

    /// <summary>
    /// Inactive pieces are included, so a piece that is switched off is still checked.
    /// </summary>
    private static List<CampaignRoad> Pieces(CampaignController board) =>
        board.SceneObject.GetComponentsInChildren<CampaignRoad>(includeInactive: true);

    /// <summary>
    /// The config has no picture for type E, which falls back to groundDC, so both DC and E expect
    /// dc.png.
    /// </summary>
    [Theory]
    [InlineData(CampaignRoadType.CC, "cc.png")]
    [InlineData(CampaignRoadType.DA, "da.png")]
    [InlineData(CampaignRoadType.DB, "db.png")]
    [InlineData(CampaignRoadType.DC, "dc.png")]
    [InlineData(CampaignRoadType.E, "dc.png")]
    public void Each_road_piece_shows_the_ground_picture_of_its_type_instead_of_its_default_skin(CampaignRoadType type, string picture)
    {
        var board = Build(CampaignFixture.kLongRoads);

        board.Dress(s_campaign);

        // The first long road holds one piece of each type, so First finds a match in every case.
        var piece = Pieces(board).First(piece => piece.roadType == type);
        Assert.Equal((picture, true, false), (piece.SlotSprite!.texture?.Path, piece.SlotSprite.Enabled, piece.defaultSkin!.ActiveSelf));
    }

    [Fact]
    public void Every_slot_shows_the_campaign_slot_picture_and_a_board_without_road_container_keeps_its_default_skins()
    {
        var board = Build(CampaignFixture.kLongRoads);
        // Clearing the reference leaves the piece objects in the hierarchy, so Pieces still finds
        // them. Dress then skips the roads but must still dress the slots.
        board.roadContainer = null;

        board.Dress(s_campaign);

        Assert.All(board.Slots, slot => Assert.Equal("slot.png", slot.GetComponent<CampaignSlot>()!.slotSprite!.texture?.Path));
        Assert.All(board.Slots, slot => Assert.False(slot.GetComponent<CampaignSlot>()!.defaultSkin!.ActiveSelf));
        Assert.All(Pieces(board), piece => Assert.Equal((false, true), (piece.SlotSprite!.Enabled, piece.defaultSkin!.ActiveSelf)));
    }

    [Fact]
    public void A_dressed_board_without_a_campaign_shows_its_default_skins_again()
    {
        var board = Build(CampaignFixture.kLongRoads);
        board.Dress(s_campaign);

        // Dressing with null has to undo the first call completely: texture cleared, sprite off
        // and default skin on.
        board.Dress(null);

        Assert.All(Pieces(board), piece => Assert.Equal((null, false, true), (piece.SlotSprite!.texture, piece.SlotSprite.Enabled, piece.defaultSkin!.ActiveSelf)));
        Assert.All(board.Slots, slot => Assert.Equal((false, true), (slot.GetComponent<CampaignSlot>()!.slotSprite!.Enabled, slot.GetComponent<CampaignSlot>()!.defaultSkin!.ActiveSelf)));
    }

    [Fact]
    public void A_leaning_gate_keeps_its_exposed_model_turned_with_it_and_its_portal_upright()
    {
        var board = Build("Data/Campaign/DragonGate");
        _f.Host.Step();

        var gate = board.opGate[0].GetComponent<CampaignGateRotation>()!;
        var model = gate.Model!.Transform.Rotation;
        Assert.Equal(model, gate.ExposedModel!.Transform.Rotation);
        var portal = gate.Portal!.Transform.Rotation;
        // Turning the up vector by the portal's rotation must give the up vector again, which
        // allows a yaw but no lean.
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, portal)) < 1e-4f);
        Assert.Equal(CampaignGateRotation.YawOf(model), CampaignGateRotation.YawOf(portal), 4);
        // These last two checks keep the earlier ones from passing on an unturned gate: the model
        // needs a real yaw, and its up vector must move by more than 0.05, a lean of about 3
        // degrees.
        Assert.NotEqual(0, CampaignGateRotation.YawOf(model), 2);
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, model)) > 0.05f);
    }
}

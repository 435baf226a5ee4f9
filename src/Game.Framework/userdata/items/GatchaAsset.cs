using kolra.meta;

namespace kolra.userdata.items;

/// <summary>The gacha's catalogue: the spin wheels and the lucky box sets, and how many days each offer lasts.</summary>
public class GatchaAsset : SingletonScriptObject<GatchaAsset>
{
    public int spinDuration = 4;
    public List<SpinDetail> spins = new();
    public int luckyBoxDuration = 4;
    public List<LuckyBoxesDetail> luckyBoxes = new();

    public SpinDetail? FindSpin(int spinId) => spins.Find(spin => spin.id == spinId);

    public LuckyBoxesDetail? FindNineBoxes(int boxesId) => luckyBoxes.Find(boxes => boxes.id == boxesId);
}

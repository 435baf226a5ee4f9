using game.heroes.gear;
using game.playerdata;
using kolra.userdata.heroes;

namespace game.heroes.cards;

/// <summary>Loading what a match or the collection screens need of the heroes.</summary>
public sealed partial class Hero
{
    /// <summary>
    /// Loads, in deck order, each hero's configuration (when not loaded) and its skin's in-match template (when the
    /// pool does not hold it yet), then every rune and equipment configuration the deck names once; progress runs from
    /// 0 to 0.1 per hero plus 0.5.
    /// </summary>
    public static async Task EnsureIngameAsset(IReadOnlyList<HeroInfo>? infos, Action<float>? progress = null)
    {
        if (infos is null || infos.Count == 0)
        {
            return;
        }
        progress ??= static _ => { };
        var p = 0f;
        var runes = new List<int>();
        var equipment = new List<int>();
        foreach (var info in infos)
        {
            AddFilled(runes, info.rune1, info.rune2, info.rune3);
            AddFilled(equipment, info.item1, info.item2, info.item3);
            var hero = HeroDetail.FindById(info.detailId);
            if (hero.Config is null)
            {
                await hero.LoadConfig();
            }
            if (hero.Config!.GetSkinSample(info.skinId) is null)
            {
                await hero.Config.LoadIngameTemplate(info.skinId);
            }
            p += 0.1f;
        }
        await LoadItemsAndEquipments(p, progress, runes, equipment);
    }

    /// <summary>Loads the named rune and equipment configurations, reporting an equal share of 0.5 after each; gives the new progress.</summary>
    public static async Task<float> LoadItemsAndEquipments(float p, Action<float> progress, IReadOnlyCollection<int> runeIds, IReadOnlyCollection<int> equipmentIds)
    {
        var count = runeIds.Count + equipmentIds.Count;
        if (count == 0)
        {
            p += 0.5f;
            progress(p);
            return p;
        }
        var step = 0.5f / count;
        foreach (var rune in RuneDetail.All.Where(rune => runeIds.Contains(rune.id)))
        {
            if (rune.Config is null)
            {
                await rune.LoadConfigAsync();
            }
            p += step;
            progress(p);
        }
        foreach (var piece in EquipmentDetail.All.Where(piece => equipmentIds.Contains(piece.id)))
        {
            if (piece.Config is null)
            {
                await piece.LoadConfig();
            }
            p += step;
            progress(p);
        }
        return p;
    }

    /// <summary>Loads the card's configuration when needed, selects the default skin and loads its full-resolution template.</summary>
    public async Task EnsureFullResAsset()
    {
        if (Config is null)
        {
            await Detail.LoadConfig();
        }
        var config = Config ?? throw new InvalidOperationException($"The configuration of hero {detailId} did not load.");
        config.SetSkinConfig(HeroConfig.defaultSkinId);
        await config.LoadFullResTemplate();
    }

    private static void AddFilled(List<int> ids, params int[] slots)
    {
        foreach (var id in slots)
        {
            if (id > 0 && !ids.Contains(id))
            {
                ids.Add(id);
            }
        }
    }
}

using Engine;
using game_service;

/// <summary>
/// The hero grid's filter: whether the grid shows the backend's material cards or the owned cards. It lists every
/// card of the chosen kind, without narrowing the list further.
/// </summary>
public sealed class HeroesFillterManager : Component
{
    public bool isFillMaterial;
    public HeroesDeckList? deckList;

    /// <summary>Hands the grid the materials or the owned cards, as the flag says.</summary>
    public void FillHero()
    {
        if (deckList is null)
        {
            return;
        }
        if (isFillMaterial)
        {
            deckList.SetMaterials(GameService.NFTMaterials ?? []);
        }
        else
        {
            deckList.SetHeroes(Hero.GetAllHeroes());
        }
    }
}

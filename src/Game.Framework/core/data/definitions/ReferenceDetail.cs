namespace kolra.data.definitions;

/// <summary>An entry's choice for one declared reference: the id of the referenced entry, -1 for none.</summary>
public class ReferenceDetail
{
    public int id;
    public string name = BaseData.kDefaultText;
    public int itemDefinitionId;
    public int referenceId = -1;

    public ReferenceDetail()
    {
    }

    public ReferenceDetail(ReferenceDefinition reference)
    {
        id = reference.id;
        name = reference.name;
        itemDefinitionId = reference.itemDefinitionId;
    }
}

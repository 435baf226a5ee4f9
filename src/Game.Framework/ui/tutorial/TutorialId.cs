namespace kolra.ui.tutorial;

/// <summary>The id of a tutorial, as scenes and data name it.</summary>
public struct TutorialId
{
    public int id;

    public TutorialId(int id)
    {
        this.id = id;
    }
}

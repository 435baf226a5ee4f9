namespace kolra.data;

/// <summary>One option of a radio-button control: the label shown and the value it selects.</summary>
public class RadioNode
{
    public string name = "";
    public int value;
}

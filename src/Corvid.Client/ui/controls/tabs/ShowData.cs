/// <summary>The number that a <see cref="Tabber"/> reports for the button on this object.</summary>
public sealed class ShowData : Behaviour
{
    public int data;
}

namespace CSGUI;

/// <summary>An empty marker that older templates place on controls.</summary>
public class CSGUICompnent : Behaviour
{
    public void Build() { }
}

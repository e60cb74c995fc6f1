namespace CSGUI;

/// <summary>Names the item template of a list that its window fills by itself.</summary>
public class CSGUIFlexibleList : Behaviour
{
    public Transform? ItemPrefab;
}

namespace CSGUI;

/// <summary>A radio group with one mark, which moves into the selected item.</summary>
public class CSGUIRadioGroupOverLayer : CSGUIRadioGroupBase
{
    public Transform? SelectTransfrom;
    public int SelectTransfromSiblingIndex;

    protected override void MoveMark(Transform? from, Transform? to)
    {
        if (!SelectTransfrom.IsAlive())
            return;

        // Switching it off in between restarts whatever it plays when it is activated.
        SelectTransfrom.GameObject.SetActive(false);
        if (to is null)
            return;

        SelectTransfrom.SetParent(to, keepWorldPose: false);
        SelectTransfrom.GameObject.SetActive(true);
        SelectTransfrom.SiblingIndex = SelectTransfromSiblingIndex;
    }
}

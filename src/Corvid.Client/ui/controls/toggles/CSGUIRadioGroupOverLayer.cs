namespace CSGUI;

/// <summary>A radio group with one mark, which moves into the selected item.</summary>
public class CSGUIRadioGroupOverLayer : CSGUIRadioGroupBase
{
    public Transform? SelectTransfrom;
    public int SelectTransfromSiblingIndex;

    public override void SetRadio(int newSelection)
    {
        if (newSelection == _curSelectedIndex)
            return;

        SetTextColor(_curSelectedIndex, newSelection);
        SetSelectedImage(_curSelectedIndex, newSelection);
        _curSelectedIndex = newSelection;
    }

    public void SetSelectedImage(int old, int @new)
    {
        if (!SelectTransfrom.IsAlive())
            return;

        if (@new < 0 || Item(@new) is not { } item)
        {
            SelectTransfrom.GameObject.SetActive(false);
            return;
        }
        SelectTransfrom.SetParent(item, keepWorldPose: false);

        // Switching it off in between restarts whatever it plays when it is activated.
        SelectTransfrom.GameObject.SetActive(false);
        SelectTransfrom.GameObject.SetActive(true);
        SelectTransfrom.SiblingIndex = SelectTransfromSiblingIndex;
    }
}

namespace CSGUI;

/// <summary>Hides its branch by deactivating its own object. It stays registered while inactive, so it can be shown again.</summary>
public sealed class GUIMaskGameObject : GUIMaskBase
{
    public override int MaskWindow(int typeVal)
    {
        if (!IsContainCurrentType(typeVal) || !CheckState(true))
            return 0;

        GameObject.SetActive(false);
        return (int)windowType;
    }

    public override void UnMaskWindow(int typeVal)
    {
        if (IsContainCurrentType(typeVal) && CheckState(false))
            GameObject.SetActive(true);
    }
}

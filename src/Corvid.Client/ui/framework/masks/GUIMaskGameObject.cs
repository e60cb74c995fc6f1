namespace CSGUI;

/// <summary>Hides its branch by deactivating its own object.</summary>
public sealed class GUIMaskGameObject : GUIMaskBase
{
    protected override void Hide() => GameObject.SetActive(false);

    protected override void Restore() => GameObject.SetActive(true);
}

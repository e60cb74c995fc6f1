using CorvidEngine.UI;
using Loaders;

// The numbered slots, which hold small objects and icons.
public partial class HUDComponent
{
    /// <summary>That of a sprite slot carries the image, and that of a bar slot the bar.</summary>
    public Transform?[] SlotParents = [];

    /// <summary>Filled at run time; its length is the number of object slots.</summary>
    public GameObject?[] AttachedSlot = [];

    private AssetMultiGameObjectRefLoader? m_slotGOLoader;
    private AssetMultiSpriteRefLoader? m_slotSpriteLoader;
    private int _filledSpriteSlots;

    /// <summary>An empty package leaves the object where it is: the listeners of the plate's destroy event deal with it.</summary>
    public void AttachHUDSlot(int slotindex, string? assetbundle, string? assetname)
    {
        bool isFilled = !string.IsNullOrEmpty(assetbundle);
        SetComponentVisibleFlag(m_attach_slot_bit + slotindex, isFilled);
        if (isFilled)
            (m_slotGOLoader ??= new()).LoadGameObject(assetbundle, assetname, slotindex, OnSlotObjectLoaded);
        else if (AttachedSlot[slotindex].IsAlive())
            GetComponent<DestroyEvent>().OrNull()?.onDestroyEvent.Invoke();
    }

    /// <summary>An empty package hides the slot.</summary>
    public void AttachHUDSprite(int slotindex, string? assetbundle, string? assetname)
    {
        Transform? slot = SlotParents[slotindex];
        bool isFilled = !string.IsNullOrEmpty(assetbundle);
        SetComponentVisibleFlag(m_parent_slot_bit + slotindex, isFilled);
        SetShown(slot, isFilled);
        if (!isFilled || slot.OrNull()?.GetComponent<Image>() is not { } image)
            return;

        _filledSpriteSlots |= 1 << slotindex;
        (m_slotSpriteLoader ??= new()).LoadSpriteAsset(image, assetbundle, assetname);
    }

    private void OnSlotObjectLoaded(int slotindex, GameObject template)
    {
        if (!template.IsAlive())
            return;

        Transform parent = SlotParents.ElementAtOrDefault(slotindex).OrNull() ?? TopRoot.OrNull() ?? Transform;
        DestroyImmediate(AttachedSlot[slotindex]);
        AttachedSlot[slotindex] = Instantiate(template, parent);
        parent.GameObject.SetActive(true);
    }

    private void ClearSlots()
    {
        foreach (GameObject? attached in AttachedSlot)
            attached.OrNull()?.SetActive(false);
        for (int slot = 0; slot < SlotParents.Length; slot++)
        {
            if ((_filledSpriteSlots & (1 << slot)) != 0)
                SetShown(SlotParents[slot], false);
        }
        _filledSpriteSlots = 0;
        DisposeLoaders();
    }

    private void DisposeLoaders()
    {
        m_slotGOLoader?.Dispose();
        m_slotSpriteLoader?.Dispose();
        (m_slotGOLoader, m_slotSpriteLoader) = (null, null);
    }
}

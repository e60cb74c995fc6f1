using Common;

namespace CSGUI;

/// <summary>A stand that moves what is put on it to the layer of its show case, and lets the camera see only that.</summary>
public sealed class CSGUI3DLayeredDisplayStand : CSGUI3DDisplayStand
{
    public override void Apply(GameObject newGO)
    {
        if (m_usingLayer == CSGUI3DShowCase.NoLayer)
            return;

        var layers = newGO.GetOrAddComponent<GameObjectLayerSetting>();
        layers.Init();
        layers.Apply(m_usingLayer);
        gui3DCamera.OrNull()?.CullingMask = 1 << m_usingLayer;
    }

    public override void Revert(GameObject newGO) => newGO.GetComponent<GameObjectLayerSetting>().OrNull()?.Revert();

    /// <summary>A show case that is enabled again may get another layer, and what stands here goes along.</summary>
    public override void SetLayer(int layer)
    {
        base.SetLayer(layer);
        if (layer == CSGUI3DShowCase.NoLayer)
            return;

        foreach (
            GameObjectLayerSetting layers in GetComponentsInChildren<GameObjectLayerSetting>(includeInactive: true)
        )
            layers.Apply(layer);
    }
}

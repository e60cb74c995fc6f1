using GameLogic;
using Loaders;

namespace SceneEditor;

/// <summary>Keeps the package of a placed copy loaded. This plain kind stays visible when it is switched off.</summary>
public class SERuntimeLoadObject : AssetRefHolderMono, ISceneObj
{
    private bool m_isObjectActive = true;

    public virtual void SetObjActive(bool active) => m_isObjectActive = active;

    public virtual bool IsObjActive() => m_isObjectActive;

    public virtual void DestroyObj() => CloneUtility.DestoryGameObject(GameObject);
}

/*
 * Makes copies through the engine's Instantiate, in overloads that differ in placement and in
 * whether a reference goes along. Those that take a reference copy first and then pass the copy to
 * Attach, which stores the reference on a component of the copy. The others add no such component.
 */
using Loaders;

/// <summary>Copies templates. Given the template's reference, a copy keeps its package loaded for as long as it lives.</summary>
public static class CloneUtility
{
    /// <summary>
    /// Each call adds another holder, even for a null reference, and returns the same target, so
    /// the clone overloads can return it directly.
    /// </summary>
    public static GameObject Attach(GameObject target, IAssetRef? assetRef)
    {
        target.AddComponent<AssetRefHolderMono>().assetRef = assetRef;
        return target;
    }

    public static void DestoryGameObject(GameObject? target) => EngineObject.Destroy(target);

    public static GameObject CloneGameObject(GameObject template) => EngineObject.Instantiate(template);

    public static GameObject CloneGameObject(GameObject template, Transform? parent, bool instantiateInWorldSpace) =>
        EngineObject.Instantiate(template, parent, instantiateInWorldSpace);

    public static GameObject CloneGameObject(
        GameObject template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => EngineObject.Instantiate(template, position, rotation, parent);

    public static GameObject CloneGameObject(GameObject template, IAssetRef? assetRef) =>
        Attach(CloneGameObject(template), assetRef);

    public static GameObject CloneGameObject(
        GameObject template,
        IAssetRef? assetRef,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => Attach(CloneGameObject(template, position, rotation, parent), assetRef);
}

/// <summary>Scripts name a component by its class or by any of its bases, with or without the namespace.</summary>
[ScriptExport(typeof(GameObject), "CorvidEngine", Step = 1)]
[Members("transform tag layer activeSelf activeInHierarchy")]
[Members("New SetActive KeepAcrossScenes AddComponent(string) GetComponent(string) Find FindWithTag FindAllWithTag")]
internal static partial class CorvidEngine_GameObjectWrap
{
    /// <summary>
    /// The nearest match wins, self included. Objects without a live component of the class are
    /// passed over, and the result is null when the walk ends without one.
    /// </summary>
    public static Component? GetComponentInParent(GameObject self, string className, bool includeInactive = false) =>
        Upwards(self)
            .Where(owner => includeInactive || owner.ActiveInHierarchy)
            .Select(owner => owner.GetComponent(className))
            .FirstOrDefault(Liveness.IsAlive);

    /// <summary>
    /// Builds the whole filtered array just to take its first element, or null when it is empty.
    /// </summary>
    public static Component? GetComponentInChildren(GameObject self, string className, bool includeInactive = false) =>
        GetComponentsInChildren(self, className, includeInactive).FirstOrDefault();

    /// <summary>
    /// Fetches every component of the branch first, then keeps those whose class matches the name,
    /// in the order fetched.
    /// </summary>
    public static Component[] GetComponentsInChildren(
        GameObject self,
        string className,
        bool includeInactive = false
    ) =>
        Array.FindAll(self.GetComponentsInChildren<Component>(includeInactive), component =>
            component.IsOfClass(className)
        );

    /// <summary>
    /// Yields lazily, so a search that finds its match climbs no further.
    /// </summary>
    private static IEnumerable<GameObject> Upwards(GameObject start)
    {
        for (Transform? each = start.Transform; each.IsAlive(); each = each.Parent)
            yield return each.GameObject;
    }
}

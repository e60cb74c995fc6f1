[ScriptExport(typeof(Component), "CorvidEngine", Step = 1)]
[Members("gameObject transform")]
internal static partial class CorvidEngine_ComponentWrap
{
    /// <summary>
    /// Looks only on the component's own object, whether or not that is active.
    /// </summary>
    public static Component? GetComponent(Component self, string className) => self.GameObject.GetComponent(className);

    /// <summary>
    /// Starts at the component's own object, so the component itself can be the answer.
    /// </summary>
    public static Component? GetComponentInParent(Component self, string className, bool includeInactive = false) =>
        CorvidEngine_GameObjectWrap.GetComponentInParent(self.GameObject, className, includeInactive);

    /// <summary>
    /// An inactive owner is skipped unless includeInactive is true.
    /// </summary>
    public static Component? GetComponentInChildren(Component self, string className, bool includeInactive = false) =>
        CorvidEngine_GameObjectWrap.GetComponentInChildren(self.GameObject, className, includeInactive);

    /// <summary>
    /// Gives an empty array, not null, when nothing matches.
    /// </summary>
    public static Component[] GetComponentsInChildren(Component self, string className, bool includeInactive = false) =>
        CorvidEngine_GameObjectWrap.GetComponentsInChildren(self.GameObject, className, includeInactive);
}

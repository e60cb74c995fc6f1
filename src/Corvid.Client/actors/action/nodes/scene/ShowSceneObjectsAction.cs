namespace ActionSystem;

/// <summary>Shows or hides the map's sky backdrop.</summary>
[Node(ActionType.ShowSceneObjects)]
public sealed class ShowSceneObjectsAction : Action
{
    public bool isShow;

    protected override void OnStart() => GameObject.Find("ThisMapOnly/LOD2/SkyTexture").OrNull()?.SetActive(isShow);
}

/*
 * Holds an NPC's position and model settings, and shows a copy of a given model as a child of the
 * marker.
 */
namespace SceneMap;

/// <summary>Marks where an NPC stands, for the level-design tools.</summary>
public sealed class SceneNPC : Behaviour
{
    public int posx;
    public int posz;
    public int modelID;
    public string modelAssetBundle = "";
    public string modelPrefab = "";
    public GameObject? showModel;

    private GameObject? _npcModel;

    public void FlushShowModle(GameObject? model)
    {
        // The previous copy goes first, so calls do not pile up models; a null or destroyed model
        // just clears the marker.
        DestroyImmediate(_npcModel);
        showModel = model;
        _npcModel = model.IsAlive() ? Instantiate(model, Transform) : null;
    }

    protected override void OnFirstFrame() => Name = "npc";
}

/// <summary>Switches objects and components on, unless the installed data's API level is known to be too low for them.</summary>
public sealed class EnableGameObjectByApiLevel : Behaviour
{
    public GameObject[] targetGameObjects = [];
    public Behaviour[] targetBehaviours = [];
    public int supportedAPILevel;

    protected override void OnCreated()
    {
        if (AppDataModel.GetAppConfig() is not null && AppDataModel.GetAPILevel() < supportedAPILevel)
            return;

        foreach (GameObject target in targetGameObjects)
            target.SetActive(true);
        foreach (Behaviour target in targetBehaviours)
            target.Enabled = true;
    }
}

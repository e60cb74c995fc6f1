/// <summary>Switches objects and components on, unless the installed data's API level is known to be too low for them.</summary>
public sealed class EnableGameObjectByApiLevel : Behaviour
{
    public GameObject[] targetGameObjects = [];
    public Behaviour[] targetBehaviours = [];
    public int supportedAPILevel;

    /// <summary>The level of the installed data, read when the component is created after the configuration.</summary>
    [NotStored]
    public int m_CurrentAPILevel;

    protected override void OnCreated()
    {
        if (AppDataModel.GetAppConfig() is not null)
        {
            m_CurrentAPILevel = AppDataModel.GetAPILevel();
            if (m_CurrentAPILevel < supportedAPILevel)
                return;
        }

        foreach (GameObject target in targetGameObjects)
            target.SetActive(true);
        foreach (Behaviour target in targetBehaviours)
            target.Enabled = true;
    }
}

/// <summary>Deactivates its object unless a switch of the start-up configuration is on.</summary>
public sealed class ActiveIfAppConfig : Behaviour
{
    public string key = "";
    public bool defaultValue;

    protected override void OnFirstFrame()
    {
        if (!AppDataModel.AppConfig_GetBool(key, defaultValue))
            GameObject.SetActive(false);
    }
}

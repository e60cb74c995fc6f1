using GameCore;

namespace Configs;

/// <summary>Shows a developer some data by name; whoever owns the data fills it when it asks for a refresh.</summary>
public sealed class DataInspector : Behaviour
{
    public string typo = "";
    public string key = "";
    public Dictionary<string, string> dataDict = [];

    public void AddDict(string key, string value) => dataDict[key] = value;

    public void RemoveDict(string key) => dataDict.Remove(key);

    public void SetDict(string[] keys, string[] values)
    {
        dataDict.Clear();
        for (int index = 0; index < keys.Length; index++)
            AddDict(keys[index], values[index]);
    }

    public void RequestRefresh()
    {
        if (!string.IsNullOrEmpty(typo))
            MsgDispatcher.SendMessage(GlobalEventType.ON_INSPECTOR, [typo, key, this]);
    }
}

namespace Framework;

/// <summary>Lets the scripts name the table that hears of download progress and performance changes.</summary>
public static class ApplicationInterface
{
    public static void SetEventHandleTable(string name) => ScriptEventInterface.Instance().SetTable(name);
}

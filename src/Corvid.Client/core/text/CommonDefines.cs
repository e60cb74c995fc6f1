/// <summary>Shared empty values.</summary>
public static class CommonDefines
{
    public static readonly string[] emptyStringArray = [];
}

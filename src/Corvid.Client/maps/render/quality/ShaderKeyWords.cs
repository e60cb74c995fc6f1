/// <summary>Global shader keywords that more than one class names.</summary>
public static class ShaderKeyWords
{
    public static string SCENE_DISABLE_SPEC => "_SCENE_DISABLE_SPEC";
}

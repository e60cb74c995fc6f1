namespace SceneEditor;

/// <summary>Old maps may still hold this. It tells their designer what has replaced it.</summary>
public sealed class SEActiveSphere : SEVisibleSphere
{
    protected override void OnCreated() => throw new NotImplementedException("use SERendererEnableSphere instead");
}

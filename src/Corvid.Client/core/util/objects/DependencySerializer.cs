namespace Common;

/// <summary>A marker that templates may carry. Packages list their own dependencies, so it has nothing to load.</summary>
public sealed class DependencySerializer : Behaviour
{
    public void LoadDependency() { }
}

using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>What the terrain components need of their host. A host may put its own into <see cref="TerraSystemLocator"/>.</summary>
public class TerraSystem
{
    public virtual bool isDefault => true;
    public virtual Camera? mainCamera => Camera.Main;

    public virtual List<T> GetPooledList<T>() => [];

    public virtual void RecyclePooledList<T>(List<T> list) { }
}

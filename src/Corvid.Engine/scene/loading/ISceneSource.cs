namespace CorvidEngine;

/// <summary>Where <see cref="SceneManager"/> finds scenes by name.</summary>
public interface ISceneSource
{
    bool Contains(string name);

    /// <summary>Builds the scene's top objects in file order, as templates; the manager brings them to life.</summary>
    IReadOnlyList<GameObject> Build(string name);
}

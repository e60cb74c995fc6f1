namespace SceneMap;

/// <summary>Switches on a set of objects, when an event of its scene asks for it.</summary>
public sealed class SceneLoadAction : Behaviour
{
    public GameObject?[] gameObjectArray = [];

    public void ActiveWhenLoad() => Array.ForEach(gameObjectArray, target => target.OrNull()?.SetActive(true));
}

namespace TerraSupport;

/// <summary>A map's objects by mesh and material, so that a designer can switch them off group by group.</summary>
public sealed class TerraNodeSortTree : Behaviour
{
    public List<MeshGroup> meshGroup = [];

    public sealed class MeshGroup
    {
        public string name = "";
        public List<MaterialGroup> materialGroup = [];

        public bool enabled
        {
            get;
            set
            {
                field = value;
                materialGroup.ForEach(group => group.enabled = value);
            }
        } = true;
    }

    public sealed class MaterialGroup
    {
        public string name = "";
        public List<GameObject> gameObjects = [];

        public bool enabled
        {
            get;
            set
            {
                field = value;
                gameObjects.ForEach(each => each.SetActive(value));
            }
        } = true;
    }
}

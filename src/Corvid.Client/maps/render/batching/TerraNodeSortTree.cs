/*
 * Holds a two-level tree of switches, mesh groups over material groups over game objects, where
 * setting a group's enabled property passes the value down to the objects' active state.
 */
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>A map's objects by mesh and material, so that a designer can switch them off group by group.</summary>
public sealed class TerraNodeSortTree : Behaviour
{
    public List<MeshGroup> meshGroup = [];
    public BoundingSphere[] m_BoundingSphere = [];
    public Dictionary<string, BoundingSphereData> m_BoundingSphereData = [];

    public sealed class MeshGroup
    {
        public bool m_Enabled = true;
        public string name = "";
        public List<MaterialGroup> materialGroup = [];

        public bool enabled
        {
            get => m_Enabled;
            set
            {
                // Setting the field directly changes no object; only the property passes the value
                // on.
                m_Enabled = value;
                // Overwrites each material group's own choice, so one switched off by itself comes
                // back on with its mesh group.
                materialGroup.ForEach(group => group.enabled = value);
            }
        }
    }

    public sealed class MaterialGroup
    {
        public bool m_Enabled = true;
        public string name = "";
        public List<GameObject> gameObjects = [];

        public bool enabled
        {
            get => m_Enabled;
            set
            {
                m_Enabled = value;
                gameObjects.ForEach(each => each.SetActive(value));
            }
        }
    }
}

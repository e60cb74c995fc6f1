using AStarPathFinder;
using ConfigData;
using SceneMap;

namespace SceneEditor;

/// <summary>A rectangle on the ground, from left to right along x and from bottom to top along z, with its scene effects.</summary>
public sealed class SETriggerRectData
{
    internal const int LeastSize = 34;

    public int id;
    public string name = "";

    /// <summary>A <see cref="SETriggerRectType"/>.</summary>
    public int tag;
    public float left;
    public float bottom;
    public float right;
    public float top;

    /// <summary>For an obstacle or an event, the names of its scene effects.</summary>
    public List<string>? args;

    private List<SceneObjConfig> sceneObjConfigList = [];

    /// <summary>Kept only while the game runs; a rectangle that was read is inactive.</summary>
    public bool active;

    /// <summary>An active rectangle shows its effects and blocks the nav mesh.</summary>
    public bool IsActive
    {
        get => active;
        set
        {
            if (active == value)
                return;

            active = value;
            if (value)
                ActiveSceneObj();
            else
                DisactiveSceneObj();
            MapManager.Instance.ShowNavMeshObstacle(this, value);
        }
    }

    public Vector2[] Corners => [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];

    public static SETriggerRectData Read(RawFile file)
    {
        var rect = new SETriggerRectData
        {
            id = file.ReadInt(),
            name = file.ReadString(),
            tag = file.ReadInt(),
            left = file.ReadFloat(),
            bottom = file.ReadFloat(),
            right = file.ReadFloat(),
            top = file.ReadFloat(),
        };
        file.SkipReserved(numbers: 1);
        if (file.ReadRecords(RawFileReader.stringRead, sizeof(ushort)) is [_, ..] names)
            rect.args = names;
        return rect;
    }

    public void Write(RawFile file)
    {
        file.WriteInt(id);
        file.WriteString(name);
        file.WriteInt(tag);
        RawFileWritter.Write(file, new Vector4(left, bottom, right, top));
        file.WriteReserved(numbers: 1);
        file.WriteRecords(args, file.WriteString);
    }

    /// <summary>Finds its scene effects, once the map's layer of effects exists.</summary>
    public void Initialize()
    {
        if (
            args is not null
            && sceneObjConfigList.Count == 0
            && MapManager.Instance.GetSceneObjectLayer(SceneObjectLayer.Effects) is { } layer
        )
            sceneObjConfigList = [.. args.Select(layer.FindSceneObj).OfType<SceneObjConfig>()];
    }

    public void ActiveSceneObj() => sceneObjConfigList.ForEach(entry => entry.OnEnterBound());

    public void DisactiveSceneObj() => sceneObjConfigList.ForEach(entry => entry.OnLeaveBound());

    public bool Intersect(int x, int y) => IsActive && left <= x && x <= right && bottom <= y && y <= top;

    /// <summary>Marks its cells, with both ends, in the tile grid's obstacle layer.</summary>
    public void WriteObstacle(byte flag)
    {
        for (int x = (int)left; x <= (int)right; x++)
        {
            for (int z = (int)bottom; z <= (int)top; z++)
                GridMap.Instance().WriteObstacleLayer(x, z, flag);
        }
    }
}

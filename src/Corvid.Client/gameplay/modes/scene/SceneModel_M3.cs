using AStarPathFinder;
using ConfigData;
using CorvidCommon;
using SceneEditor;
using SceneMap;

namespace GameState;

/// <summary>Knows the region of every cell of the current map, and the tables that say what holds in a region.</summary>
public sealed class SceneModel_M3 : Singleton<SceneModel_M3>
{
    private AreaRegion? _areaRegion;

    public RawDataIntDictionary<sceneareaconfig> sceneAreaConfig { get; } =
        sceneareaconfig.CreateRawDataIntDictionary();
    public RawDataIntDictionary<areaattributeconfig> areaAttributeConfig { get; } =
        areaattributeconfig.CreateRawDataIntDictionary();

    public bool IsAreaRegionInited => _areaRegion is not null;

    public void InitAreaRegion(SEAreaRegionData data) => _areaRegion = new AreaRegion(data);

    /// <summary>The rectangles count only in a scene whose row lists areas.</summary>
    public void InitAreaRegion(int w, int h, AttributeArea aa)
    {
        _areaRegion = new AreaRegion(w, h);
        if (SceneModel.Instance().GetCurrentSceneConfig()?.area is null)
            return;

        foreach (SETriggerRectData rect in aa)
            _areaRegion.Fill(rect.Corners, rect.id);
    }

    /// <summary>0 in no region; -1 outside the map, and before the first one.</summary>
    public int GetRegionIdx(int x, int y) => _areaRegion?.GetRegionIdx(x, y) ?? -1;

    /// <summary>For developers: covers the cells of each region that has attributes with its colour, for this frame.</summary>
    public void DrawAreaRegion()
    {
        GridMap map = GridMap.Instance();
        if (map.GridMapWidth <= 0)
            return;

        var size = new Vector3(map.gridUnit, 0.01f, map.gridUnit);
        float height = 0f;
        for (int z = 0; z < map.GridMapHeight; z++)
        {
            for (int x = 0; x < map.GridMapWidth; x++)
            {
                if (!map.Grid.canMove(x, z))
                    continue;

                // A cell the ground ray misses is drawn at the height of the last one it hit.
                (float centreX, float centreZ) = ((x + 0.5f) * map.gridUnit, (z + 0.5f) * map.gridUnit);
                if (map.DetectGround(centreX, centreZ, out float found))
                    height = found;
                if (
                    GetRegionIdx(x, z) is > 0 and int region
                    && sceneAreaConfig.Get(region) is { attributes: [_, ..], color: [var r, var g, var b, var a] }
                )
                    DebugBoxes.Draw(new Vector3(centreX, height, centreZ), size, new Color(r, g, b, a));
            }
        }
    }
}

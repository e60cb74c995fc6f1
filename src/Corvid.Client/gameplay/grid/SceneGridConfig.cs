using Common;
using ConfigData;
using CorvidCommon;
using static AStarPathFinder.ASNodeInfo;

namespace AStarPathFinder;

/// <summary>Reads tile files, and remembers where any scene can be walked without that scene being loaded.</summary>
public sealed class SceneGridConfig : Singleton<SceneGridConfig>
{
    public const string cData = "config/scenegrids";

    private readonly Dictionary<string, byte[,]> cachedSceneGridDatas = [];

    /// <exception cref="IOException">The scene has no tile file.</exception>
    public byte[] GetGridData(string sceneName)
    {
        byte[] bytes = DataLoader.ReadData(GamePath.WritablePath, $"{cData}/{sceneName}_tile.bytes");
        initGrid(bytes, sceneName);
        return bytes;
    }

    public void initGrid(byte[]? gridData, string sceneName)
    {
        if (gridData is null || cachedSceneGridDatas.ContainsKey(sceneName))
            return;

        var list = ASNodeInfoList.FromBytes(gridData);
        var cells = new byte[list.numRow, list.numCol];
        foreach (ASNodeInfo node in list.nodeArray)
        {
            if (Contains(cells, node.x, node.z))
                cells[node.z, node.x] =
                    (node.prop & (int)(TileProp.Edge | TileProp.ClientCannotMove)) == 0 ? (byte)1 : (byte)0;
        }
        cachedSceneGridDatas[sceneName] = cells;
    }

    /// <summary>Unlike the current scene's grid, this counts an edge cell as blocked.</summary>
    public bool CanMove(string sceneName, int x, int z)
    {
        if (!cachedSceneGridDatas.ContainsKey(sceneName))
            GetGridData(sceneName);
        return cachedSceneGridDatas.TryGetValue(sceneName, out byte[,]? cells)
            && Contains(cells, x, z)
            && cells[z, x] == 1;
    }

    /// <summary>The position's cell is found with the unit of the current scene.</summary>
    public bool CanMove(string sceneName, Vector3 p)
    {
        GridMap.Instance().transVector3ToIndex(p, out int x, out int z);
        return CanMove(sceneName, x, z);
    }

    public void Clear() => cachedSceneGridDatas.Clear();

    private static bool Contains(byte[,] cells, int x, int z) =>
        (uint)z < cells.GetLength(0) && (uint)x < cells.GetLength(1);
}

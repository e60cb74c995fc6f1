namespace SceneEditor;

/// <summary>Lists for a designer which visible spheres touch each cell of a grid.</summary>
public sealed class SEVisibleGrid : Behaviour
{
    public int Row = 4;
    public int Column = 4;
    public float CellSize = 1f;

    public List<SEVisibleRect> RectList { get; } = [];

    public void Fetch()
    {
        List<SEVisibleSphere> spheres = GameObject.FindAllOfType<SEVisibleSphere>();
        RectList.Clear();
        for (int column = 0; column < Column; column++)
        {
            for (int row = 0; row < Row; row++)
            {
                var cell = new Bounds(new Vector3(column + 0.5f, 0f, row + 0.5f) * CellSize, Vector3.One * CellSize);
                RectList.Add(
                    new(
                        column + row * Column,
                        [
                            .. spheres
                                .Where(each => each.CheckIsVisible(cell.ClosestPoint(each.Center), 0f))
                                .Select(each => each.Name),
                        ]
                    )
                );
            }
        }
    }

    /// <summary>A cell, with the names of the spheres that touch it.</summary>
    public sealed record SEVisibleRect(int index, List<string> Childrens);
}

namespace CSGUI;

/// <summary>The members of a team, with a panel for inviting more in the row after the last.</summary>
public class TeamSlotView : CSGUIScrollViewBase
{
    public Transform? AddPanel;

    private float? _panelX;

    public override void CreateGrids(
        int row_,
        int colum_ = 0,
        bool IsHalfAnhorX = false,
        bool IsReSetCenteLocalPos = false
    )
    {
        if (!TakeShape(row_, colum_))
            return;

        AddRows(0, row);
        // The panel's own x is taken once, so that building the team again does not move it further along.
        _panelX ??= this.Require(AddPanel).LocalPosition.X;
        ShowPanelAt(CellPosition(row, 0) + new Vector2(_panelX.Value, 0f));
    }

    /// <summary>Hidden cells go as well: left without a parent, they would gather at the root of the scene.</summary>
    public override void ReMoveAllGrids()
    {
        SetAddPanelActive(false);
        base.ReMoveAllGrids();
        SetAddPanelPos();
    }

    /// <summary>Shows the panel in the first row.</summary>
    public void SetAddPanelPos() => ShowPanelAt(new Vector2(this.Require(AddPanel).LocalPosition.X, itemOffsetY));

    public void SetAddPanelActive(bool istrue) => this.Require(AddPanel).GameObject.SetActive(istrue);

    public GameObject? GetGrid(int index) => CellOrNone(index);

    private void ShowPanelAt(Vector2 position)
    {
        this.Require(AddPanel).LocalPosition = position;
        SetAddPanelActive(true);
    }
}

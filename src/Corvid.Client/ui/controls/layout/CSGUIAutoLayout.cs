using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Places a panel beside an icon, towards the middle of the screen. Positions are the icon's centre, in pixels.</summary>
public class CSGUIAutoLayout : Behaviour
{
    private const float TopInset = 10f;

    /// <summary>Templates choose it, and nothing reads it.</summary>
    public eLayoutType layoutType;

    public RectTransform? parent_transform;

    /// <summary>The panel.</summary>
    public RectTransform? self_transform;

    /// <summary>Templates give it, and nothing reads it.</summary>
    public Vector3 fixPosition;

    // The sizes that placing by anchor uses.
    public float slotItemWidth = 94f;
    public float slotItemHeight = 94f;

    /// <summary>Whether room is left for a second panel when it goes to the left of the icon.</summary>
    public bool IsShowLinkPanel = true;
    public float linkPanelWidth = 220f;

    // The sizes that placing by position uses.
    public float IconWidth = 94f;
    public float IconHeight = 94f;
    public float LayoutSize = 220f;

    public enum eLayoutType
    {
        eAuto = 0,
        eCenter = 1,
        eFix = 2,
    }

    private static Vector2 Scale => CSGUIManager.Instance.OrNull()?.CanvasScaleValue ?? Vector2.One;
    private RectTransform Panel => this.Require(self_transform);

    /// <summary>From 0 at the bottom left, anticlockwise. A point on a middle line counts as 0.</summary>
    public static int GetQuadrant(Vector3 v) =>
        (v.X - Screen.Width / 2, v.Y - Screen.Height / 2) switch
        {
            (> 0f, < 0f) => 1,
            (> 0f, > 0f) => 2,
            (< 0f, > 0f) => 3,
            _ => 0,
        };

    public void LocateAtCenter() => Panel.Position = this.Require(parent_transform).Position;

    /// <summary>For a panel whose pivot is its centre.</summary>
    public void AutoLayoutByPosition(Vector3 pos)
    {
        Vector2 corner = Corner(pos);
        Vector2 near = PlaceCorner(
            pos,
            corner,
            new Vector2(IconWidth, IconHeight) * (Scale.X / 2f),
            LayoutSize,
            topInset: 0f
        );
        Vector2 centre = near + Vector2.Scale(Vector2.One / 2f - corner, Vector2.Scale(Panel.SizeDelta, Scale));
        Panel.Position = new Vector3(centre.X, centre.Y, Panel.Position.Z);
    }

    /// <summary>Hangs the panel by the corner that is next to the icon.</summary>
    public void AutoLayoutByAnchor(Vector3 pos)
    {
        Vector2 corner = Panel.AnchorMin = Panel.AnchorMax = Panel.Pivot = Corner(pos);
        Vector2 near = PlaceCorner(
            pos,
            corner,
            Vector2.Scale(new Vector2(slotItemWidth, slotItemHeight), Scale) / 2f,
            linkPanelWidth,
            TopInset
        );
        Panel.Position = new Vector3(near.X, near.Y, pos.Z);
    }

    private static Vector2 Corner(Vector3 icon) =>
        new(GetQuadrant(icon) is 1 or 2 ? 1f : 0f, GetQuadrant(icon) >= 2 ? 1f : 0f);

    // Left and down go by the icon's width, right and up by its height; icons are square.
    private Vector2 PlaceCorner(Vector3 icon, Vector2 corner, Vector2 halfIcon, float linkWidth, float topInset)
    {
        float height = Panel.SizeDelta.Y * Scale.Y;
        float link = IsShowLinkPanel ? linkWidth * Scale.X : 0f;
        return new Vector2(
            corner.X == 0f ? icon.X + halfIcon.Y : icon.X - halfIcon.X - link,
            corner.Y == 0f
                ? MathF.Min(icon.Y - halfIcon.X, Screen.Height - height)
                : MathF.Max(icon.Y + halfIcon.Y - topInset, height)
        );
    }
}

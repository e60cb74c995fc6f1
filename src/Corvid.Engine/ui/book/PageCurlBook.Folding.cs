namespace CorvidEngine.UI;

public partial class PageCurlBook
{
    // A mask with one edge on the fold. Both sides of the leaf show only on the spine's side of it.
    [Stored]
    private RectTransform? _fold;

    private Image? Front => Side > 0 ? Left : Right;
    private Image? Back => Side > 0 ? Right : Left;
    private Image? FoldShadow => Side > 0 ? Shadow : ShadowLeftToRight;

    private static Vector2 Reflect(Vector2 point, Vector2 onLine, Vector2 normal) =>
        point - normal * (2f * Vector2.Dot(point - onLine, normal));

    /// <summary>Side 0 is the spine.</summary>
    private Vector2 LowerCorner(float side) =>
        new(RectTransform.Rect.Center.X + side * RectTransform.Rect.Width / 2f, RectTransform.Rect.Y);

    private Vector2 PageCenter(int side) => LowerCorner(side / 2f) with { Y = RectTransform.Rect.Center.Y };

    private void RaiseLeaf()
    {
        if (!_fold.IsAlive())
        {
            _fold = new GameObject("Fold") { Layer = GameObject.Layer }
                .AddComponent<RectMask>()
                .RectTransform;
            _fold.SetParent(Transform, keepWorldPose: false);
            _fold.Pivot = new Vector2(1f, 0.5f);
        }
        _fold.SizeDelta = Vector2.One * (4f * RectTransform.Rect.Size.Magnitude);
        Attach(Front, _fold);
        Attach(Back, _fold);
        if (!Back.IsAlive())
            return;

        Back.GameObject.GetOrAddComponent<RectMask>();
        Attach(FoldShadow, Back.Transform);
    }

    private static void Attach(Image? image, Transform parent)
    {
        if (!image.IsAlive())
            return;

        image.Transform.SetParent(parent, keepWorldPose: false);
        image.Transform.SetAsLastSibling();
        image.GameObject.SetActive(true);
    }

    private void MoveCorner(Vector2 point)
    {
        // Paper does not stretch, so the corner stays within reach of both ends of the spine.
        (Vector2 bottom, float height) = (LowerCorner(0f), RectTransform.Rect.Height);
        (Vector2 top, Vector2 rest) = (bottom + Vector2.Up * height, LowerCorner(Side));
        point = bottom + Vector2.ClampMagnitude(point - bottom, Vector2.Distance(bottom, rest));
        _corner = top + Vector2.ClampMagnitude(point - top, Vector2.Distance(top, rest));

        Vector2 middle = (_corner + rest) / 2f;
        Vector2 outwards = Vector2.Distance(_corner, rest) > 0.01f ? (rest - _corner).Normalized : Vector2.Right * Side;
        float angle = MathF.Atan2(outwards.Y, outwards.X) * Maths.RadiansToDegrees;
        if (_fold.IsAlive())
            Pose(_fold, middle, angle);
        PlacePage(Front, Side);

        // The back is the page mirrored in the spine and again in the fold, which comes to a turn by twice the fold's angle.
        PlacePage(Back, Reflect(PageCenter(Side), middle, outwards), 2f * angle);
        if (FoldShadow is { IsDestroyed: false, RectTransform: var shadow })
        {
            shadow.SetAnchors(AnchorPreset.Right);
            shadow.SetSize(1, 2f * RectTransform.Rect.Size.Magnitude);
            Pose(shadow, middle, angle);
        }
    }

    private void PlacePage(Image? page, int side) => PlacePage(page, PageCenter(side), 0f);

    private void PlacePage(Image? page, Vector2 center, float angle)
    {
        if (!page.IsAlive())
            return;

        page.RectTransform.SetAnchors(AnchorPreset.Center);
        page.RectTransform.SizeDelta = RectTransform.Rect.Size with { X = RectTransform.Rect.Width / 2f };
        Pose(page.RectTransform, center, angle);
    }

    /// <summary>Places a descendant in the book's own space.</summary>
    private void Pose(RectTransform part, Vector2 point, float angle) =>
        part.SetPositionAndRotation(
            Transform.TransformPoint(point),
            Transform.Rotation * Quaternion.Euler(0f, 0f, angle)
        );
}

using CorvidEngine.Rendering;
using CorvidEngine.UI;
using GameEffects;
using Lua;

namespace CSGUI;

/// <summary>
/// A route of points, numbered from 1 and joined by lines, which is lit up to the player's progress. Line n leads from point n
/// to the next. The window's script is told about each element, so that it can decorate it.
/// </summary>
public sealed class CSGUIPointLineMap : Behaviour
{
    public Transform? Context;
    public GameObject? Point;
    public GameObject? Line;
    public Sprite? ActivePointSprite;
    public Sprite? DeactivePointSprite;
    public Sprite? ActiveLineSprite;
    public Sprite? DeactiveLineSprite;
    public int pointEffectId = 3750;
    public int lineEffectId = 3751;
    public float EffectAngleOffset;

    /// <summary>The length of a line whose effect has its natural size.</summary>
    public float effectLength = 40f;

    /// <summary>A line's length is its width, not its height.</summary>
    public bool isWidth;
    public float LengthOffset;
    public CSGUIWindowLua? winlua;
    public string LineCallfun = "MapLineCall";
    public string PointCallfun = "MapPointCall";

    private readonly List<Element> _points = [];
    private readonly List<Element> _lines = [];

    /// <param name="data">The points' x and y, under the keys 1 and 2.</param>
    public void SetPointData(DataProp[] data, int activeCount)
    {
        if (!Point.IsAlive() || !Line.IsAlive() || !Context.IsAlive())
            return;

        Vector2[] places = [.. data.Select(bag => new Vector2(bag.GetInt32(1, 0), bag.GetInt32(2, 0)))];
        foreach (Element spare in _points.Skip(places.Length).Concat(_lines.Skip(places.Length - 1)))
            spare.Rect.GameObject.SetActive(false);

        for (int index = 0; index < places.Length; index++)
        {
            if (index + 1 < places.Length)
            {
                Element line = Take(_lines, Line, index, isPoint: false);
                Stretch(line, places[index], places[index + 1]);
                Show(line, siblingIndex: index, activeCount);
            }

            Element point = Take(_points, Point, index, isPoint: true);
            point.Rect.AnchoredPosition = places[index];
            Show(point, siblingIndex: index + 1, activeCount);
        }
    }

    /// <summary>Moves the progress, and reports the point that it reaches and the line that ends there.</summary>
    public void SetHL(int activeNum)
    {
        for (int index = 0; index < _points.Count; index++)
        {
            Update(_points[index]);
            if (index < _lines.Count)
                Update(_lines[index]);
        }

        void Update(Element element)
        {
            Light(element, activeNum);
            if (element.LitFrom == activeNum)
                Report(element, activeNum);
        }
    }

    /// <param name="index">Counted from 0.</param>
    public GameObject? GetElement(int index, bool isPoint) =>
        (isPoint ? _points : _lines).ElementAtOrDefault(index)?.Rect.GameObject;

    private Element Take(List<Element> made, GameObject template, int index, bool isPoint)
    {
        if (index == made.Count)
        {
            GameObject copy = Instantiate(template, Context);
            made.Add(
                new Element(
                    copy.Transform.Require<RectTransform>(),
                    this.Require(copy.GetComponentInChildren<Image>(includeInactive: true), nameof(Image)),
                    index + 1,
                    isPoint
                )
            );
        }
        return made[index];
    }

    private void Stretch(Element line, Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to) + LengthOffset;
        line.Rect.AnchoredPosition = (from + to) / 2f;
        line.Rect.LocalEulerAngles = Vector3.Forward * Vector2.SignedAngle(Vector2.Up, to - from);
        line.Rect.SizeDelta = isWidth
            ? line.Rect.SizeDelta with
            {
                X = length,
            }
            : line.Rect.SizeDelta with
            {
                Y = length,
            };
        line.Length = length;
    }

    private void Show(Element element, int siblingIndex, int progress)
    {
        element.Rect.GameObject.SetActive(true);
        element.Rect.SiblingIndex = siblingIndex;
        Light(element, progress);
        Report(element, progress);
    }

    private void Light(Element element, int progress)
    {
        bool isLit = progress >= element.LitFrom;
        Sprite? picture = element.IsPoint
            ? (isLit ? ActivePointSprite : DeactivePointSprite)
            : (isLit ? ActiveLineSprite : DeactiveLineSprite);
        if (picture.IsAlive())
            element.Image.OverrideSprite = picture;

        int effectId = element.IsPoint ? pointEffectId : lineEffectId;
        if (isLit && effectId != 0 && !element.Effect.IsAlive())
        {
            if (element.Image.GetComponentInParent<Canvas>(includeInactive: true) is { } canvas)
                SortOrderedRenderAgent.SetRoot(canvas.Root.GameObject);
            element.Effect = GameEffectMgr.Instance.PlayUIEffect(
                effectId,
                element.Image.Transform,
                isWorldPosStays: true
            );
        }
        if (element.Effect.OrNull() is not { } effect)
            return;

        effect.GameObject.SetActive(isLit);
        if (element.IsPoint)
            return;

        effect.SetLocalScale(new Vector3(1f, element.Length / effectLength, 1f));
        effect.Transform.LocalEulerAngles = Vector3.Forward * EffectAngleOffset;
    }

    private void Report(Element element, int progress)
    {
        object subject = element.Rect.GetComponent<CSGUIWindowLua>() is { } window ? window : element.Rect.GameObject;
        winlua
            .OrNull()
            ?.Call(element.IsPoint ? PointCallfun : LineCallfun, subject, element.Number, progress >= element.LitFrom);
    }

    private sealed record Element(RectTransform Rect, Image Image, int Number, bool IsPoint)
    {
        public EffectObject? Effect { get; set; }
        public float Length { get; set; }

        /// <summary>The least progress that lights it.</summary>
        public int LitFrom => IsPoint ? Number : Number + 1;
    }
}

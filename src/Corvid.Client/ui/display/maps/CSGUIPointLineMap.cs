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

    /// <summary>The points of the route as last given.</summary>
    public readonly List<Vector2> PointDatas = [];

    /// <summary>The elements made so far, by their number counted from 0; they are kept for reuse.</summary>
    public readonly Dictionary<int, ElementData> PointCache = [];
    public readonly Dictionary<int, ElementData> LineCache = [];

    /// <param name="data">The points' x and y, under the keys 1 and 2.</param>
    public void SetPointData(DataProp[] data, int activeCount)
    {
        if (!Point.IsAlive() || !Line.IsAlive() || !Context.IsAlive())
            return;

        Vector2[] places = [.. data.Select(bag => new Vector2(Coordinate(bag, 1), Coordinate(bag, 2)))];
        PointDatas.Clear();
        PointDatas.AddRange(places);
        int count = Math.Max(places.Length, PointCache.Count);
        for (int index = 0; index < count; index++)
        {
            if (index < places.Length - 1)
            {
                ElementData line = Take(LineCache, Line, index);
                Stretch(line, places[index], places[index + 1]);
                Show(line, siblingIndex: index, activeCount, isPoint: false);
            }
            else
                LineCache.GetValueOrDefault(index)?.go.SetActive(false);

            if (index < places.Length)
            {
                ElementData point = Take(PointCache, Point, index);
                point.Rect.AnchoredPosition = places[index];
                Show(point, siblingIndex: index + 1, activeCount, isPoint: true);
            }
            else
                PointCache.GetValueOrDefault(index)?.go.SetActive(false);
        }
    }

    /// <summary>Moves the progress, and reports the point that it reaches and the line that ends there.</summary>
    public void SetHL(int activeNum)
    {
        foreach ((int key, ElementData point) in PointCache)
        {
            Light(point, activeNum, isPoint: true);
            if (activeNum == point.index)
                Report(point, activeNum, isPoint: true, activeNum);
            if (LineCache.GetValueOrDefault(key) is not { } line)
                continue;

            Light(line, activeNum, isPoint: false);
            if (activeNum == line.index + 1)
                Report(line, activeNum - 1, isPoint: false, activeNum);
        }
    }

    /// <param name="index">Counted from 0.</param>
    public GameObject? GetElement(int index, bool isPoint) =>
        (isPoint ? PointCache : LineCache).GetValueOrDefault(index)?.go;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        PointCache.Clear();
        LineCache.Clear();
    }

    // A coordinate with a fraction is the script's mistake, not something to round away.
    private static int Coordinate(DataProp bag, int key)
    {
        if (!bag.TryGetValue(key, out object? value))
            return 0;

        double number = Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture);
        return number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : throw new ArgumentException($"A point's coordinate {number} is not a whole number.");
    }

    private ElementData Take(Dictionary<int, ElementData> made, GameObject template, int index)
    {
        if (!made.TryGetValue(index, out ElementData? element))
        {
            GameObject copy = Instantiate(template, Context);
            element = new ElementData(
                copy,
                this.Require(copy.GetComponentInChildren<Image>(includeInactive: true), nameof(Image)),
                index + 1
            );
            made.Add(index, element);
        }
        return element;
    }

    private void Stretch(ElementData line, Vector2 from, Vector2 to)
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
        line.length = length;
    }

    private void Show(ElementData element, int siblingIndex, int progress, bool isPoint)
    {
        element.go.SetActive(true);
        element.Rect.SiblingIndex = siblingIndex;
        Light(element, progress, isPoint);
        Report(element, element.index, isPoint, progress);
    }

    private static bool IsLit(ElementData element, int progress, bool isPoint) =>
        isPoint ? progress >= element.index : element.index < progress;

    private void Light(ElementData element, int progress, bool isPoint)
    {
        bool isLit = IsLit(element, progress, isPoint);
        Sprite? picture = isPoint
            ? (isLit ? ActivePointSprite : DeactivePointSprite)
            : (isLit ? ActiveLineSprite : DeactiveLineSprite);
        if (picture.IsAlive())
            element.img.OverrideSprite = picture;

        int effectId = isPoint ? pointEffectId : lineEffectId;
        if (isLit && effectId != 0 && !element.Effect.IsAlive())
        {
            if (element.img.GetComponentInParent<Canvas>(includeInactive: true) is { } canvas)
                SortOrderedRenderAgent.SetRoot(canvas.Root.GameObject);
            element.Effect = GameEffectMgr.Instance.PlayUIEffect(
                effectId,
                element.img.Transform,
                isWorldPosStays: true
            );
        }
        if (element.Effect.OrNull() is not { } effect)
            return;

        effect.GameObject.SetActive(isLit);
        if (isLit && element.length >= 0f)
        {
            effect.SetLocalScale(new Vector3(1f, element.length / effectLength, 1f));
            effect.Transform.LocalEulerAngles = Vector3.Forward * EffectAngleOffset;
        }
    }

    private void Report(ElementData element, int number, bool isPoint, int progress)
    {
        object subject = element.go.GetComponent<CSGUIWindowLua>() is { } window ? window : element.go;
        winlua.OrNull()?.Call(isPoint ? PointCallfun : LineCallfun, subject, number, IsLit(element, progress, isPoint));
    }

    /// <summary>One point or line of the map.</summary>
    public sealed class ElementData(GameObject go, Image img, int index)
    {
        public GameObject go = go;

        /// <summary>The first image below it.</summary>
        public Image img = img;

        /// <summary>Its number, counted from 1.</summary>
        public int index = index;
        public EffectObject? Effect;

        /// <summary>Set for lines only; -1 until then.</summary>
        public float length = -1f;

        internal RectTransform Rect => go.Transform.Require<RectTransform>();
    }
}

namespace CSGUI;

// Red dots and stars.
public partial class CSGUIWidgetBase
{
    private Dictionary<int, CSGUIRedDot>? _redDots;

    /// <summary>A child that is no red dot itself gets one from the shared templates, when there first is something to show.</summary>
    public void SetChildRedDot(int index, int num, int prefabIndex = 0)
    {
        CSGUIRedDot? dot = _redDots?.GetValueOrDefault(index).OrNull() ?? GetChildComponent<CSGUIRedDot>(index);
        if (!dot.IsAlive())
        {
            if (num <= 0)
                return;

            CSGUIRedDot template = SlotPrefabCollection
                .Instance.OrNull()
                ?.RedDot.ElementAtOrDefault(prefabIndex)
                .OrNull()
                ?? throw new InvalidOperationException($"There is no red-dot template {prefabIndex}.");
            (_redDots ??= [])[index] = dot = Instantiate(template, Child(index));
        }
        dot.SetRedDotNum(num);
    }

    public void SetChildStarLabel(int index, int starNum) => Child<IStarLabel>(index).SetStarNum(starNum);

    public void SetChildStarNumber(int index, int starNum) => SetChildStarLabel(index, starNum);

    public void SetChildStarLabelWithTemp(int index, int totalStar, int solidStar) =>
        Child<IStarLabel>(index).SetStarLabel(totalStar, solidStar);

    public void SetChildInitStarLabel(int index, int totalNum, int starNum) =>
        Child<IStarLabel>(index).InitStar(totalNum, starNum);

    public void SetChildGroundStarNum(int index, int starNum) => Child<CSGUIStarBase>(index).SetGroundStarNum(starNum);

    public void SetChildSingleStar(int index, int starNum, bool otherfalse) =>
        Child<CSGUIStarBase>(index).SetSingleStar(starNum, otherfalse);

    public void SetChildSingleGroundStar(int index, int starNum, bool otherfalse) =>
        Child<CSGUIStarBase>(index).SetSingleGroundStar(starNum, otherfalse);
}

namespace CSGUI;

// Red dots and stars.
public partial class CSGUIWidgetBase
{
    /// <summary>The red dot of each child index; an empty entry marks a child that had none and was given no number yet.</summary>
    public Dictionary<int, CSGUIRedDot?>? cacheRedDot;

    /// <summary>A child that is no red dot itself gets one from the shared templates, when there first is something to show.</summary>
    public void SetChildRedDot(int index, int num, int prefabIndex = 0)
    {
        cacheRedDot ??= [];
        CSGUIRedDot? dot;
        if (!cacheRedDot.TryGetValue(index, out dot))
        {
            dot = GetChildComponent<CSGUIRedDot>(index).OrNull();
            if (dot is null && num <= 0)
            {
                cacheRedDot[index] = null;
                return;
            }
            if (dot is null)
                dot = CreateRedDot(index, prefabIndex);
            cacheRedDot[index] = dot;
        }
        else if (!dot.IsAlive())
        {
            if (num <= 0)
                return;

            cacheRedDot[index] = dot = CreateRedDot(index, prefabIndex);
        }
        dot.SetRedDotNum(num);
    }

    private CSGUIRedDot CreateRedDot(int index, int prefabIndex)
    {
        CSGUIRedDot template = SlotPrefabCollection.Instance.OrNull()?.RedDot.ElementAtOrDefault(prefabIndex).OrNull()
            ?? throw new InvalidOperationException($"There is no red-dot template {prefabIndex}.");
        return Instantiate(template, Child(index));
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

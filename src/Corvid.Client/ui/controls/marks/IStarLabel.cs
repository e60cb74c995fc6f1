namespace CSGUI;

/// <summary>Shows a number of filled stars out of a total.</summary>
public interface IStarLabel
{
    void SetStarActive(bool active);
    void InitStar(int total, int solid);
    void SetStarLabel(int total, int solid);
    void SetStarNum(int num);
    void SetTotalNum(int num);
}

namespace CSGUI;

/// <summary>A star label with an object for each filled star and for each empty one behind it.</summary>
public class CSGUIStarBase : Behaviour, IStarLabel
{
    private const string TooManyStars = "Set Star Out Index ";
    private const string TooManyGroundStars = "Set GroundStar Out Index ";

    public GameObject[] Star = [];
    public GameObject[] GroundStar = [];

    /// <summary>The number that the four test commands pass.</summary>
    public int curnumber;

    /// <summary>Whether the single-star test commands switch the other stars off.</summary>
    public bool otherActive;

    // Test commands for whoever lays out a star label.
    public void text1() => SetGroundStarNum(curnumber);

    public void text2() => SetStarNum(curnumber);

    public void text3() => SetSingleStar(curnumber, otherActive);

    public void text4() => SetSingleGroundStar(curnumber, otherActive);

    public void SetStarActive(bool active) => GameObject.SetActive(active);

    public void InitStar(int total, int solid) => SetStarLabel(total, solid);

    public void SetStarLabel(int total, int solid)
    {
        SetGroundStarNum(total);
        SetStarNum(solid);
    }

    public void SetStarNum(int num) => Show(Star, 1, num, hidesOthers: true, TooManyStars);

    public void SetTotalNum(int num) => SetGroundStarNum(num);

    public void SetGroundStarNum(int number) => Show(GroundStar, 1, number, hidesOthers: true, TooManyGroundStars);

    /// <summary>Stars count from 1.</summary>
    public void SetSingleStar(int number, bool isotherfalse) => Show(Star, number, number, isotherfalse, TooManyStars);

    public void SetSingleGroundStar(int number, bool isotherfalse) =>
        Show(GroundStar, number, number, isotherfalse, TooManyGroundStars);

    private static void Show(GameObject[] stars, int first, int last, bool hidesOthers, string error)
    {
        if (last > stars.Length)
        {
            EngineLog.Error(error);
            return;
        }

        // Every star goes off before any comes on, so that a star's own switching sees the others off.
        if (hidesOthers)
        {
            foreach (GameObject star in stars)
                star.SetActive(false);
        }
        for (int number = Math.Max(first, 1); number <= last; number++)
            stars[number - 1].SetActive(true);
    }
}

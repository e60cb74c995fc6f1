/*
 * Draws one month as rows of day buttons and steps through months and years. OpenCalendar, which
 * also runs on creation, finds the parts, connects the four step buttons, joins the six rows into
 * one list and has AddMonths draw. The step buttons lead back to AddMonths, which moves the shown
 * date and refills curMonthList. ShowSignDayIcon looks days up in that list, and each drawing
 * clears the marks, so they have to be set again after every change of month.
 */
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The month of a sign-in window. It finds its parts by name, under "Calender/Panel".</summary>
public class MyCalender : Behaviour
{
    private const string PanelPath = "Calender/Panel";
    private const int DaysInWeek = 7;

    private static readonly string[] Weekdays = ["星期天", "星期一", "星期二", "星期三", "星期四", "星期五", "星期六"];

    public Text? YearMonthDay;
    public Text? Year;
    public Text? Month;
    public Button? Month_Reduce;
    public Button? Month_Add;
    public Button? Year_Reduce;
    public Button? Year_Add;

    /// <summary>The weekday headings, Sunday first.</summary>
    public Button[] List_1 = [];
    public Button[] List_2 = [];
    public Button[] List_3 = [];
    public Button[] List_4 = [];
    public Button[] List_5 = [];
    public Button[] List_6 = [];
    public Button[] List_7 = [];

    /// <summary>The six weeks of cells, row by row.</summary>
    public Button[] list = [];
    /// <summary>
    /// The row of the first week, hidden as a whole when the month leaves it empty.
    /// </summary>
    public GameObject? List2_Obj;

    /// <summary>The cell that has today's number, in whichever month was drawn last.</summary>
    public int TodayBtnindex;

    /// <summary>The cells of the days of the month shown, day 1 first.</summary>
    public List<Button> curMonthList = [];

    /// <summary>Any day of the month shown.</summary>
    public DateTime now;
    /// <summary>
    /// Kept apart from the shown date, whose day can change on the way: from 31 March a month back
    /// gives the last day of February, and a month forward again gives 28 or 29 March.
    /// </summary>
    public int todayDate;
    public Color selectColor = Color.Red;
    /// <summary>
    /// The colour that lastButton had before it was selected, put back when another day is chosen.
    /// </summary>
    public Color lastColor;
    public Button? lastButton;
    public InputField? input;
    public GameObject? panel;

    /// <summary>From 1 for Monday to 7 for Sunday.</summary>
    public static int WeekByDay(DayOfWeek day) =>
        day switch
        {
            DayOfWeek.Sunday => 7,
            >= DayOfWeek.Monday and <= DayOfWeek.Saturday => (int)day,
            _ => throw new ArgumentException("Unexpected DayOfWeek: " + day),
        };

    /// <summary>Shows the present month.</summary>
    public void OpenCalendar()
    {
        // The date is read afresh, so opening again returns to the present month wherever the
        // player had moved to.
        now = Time.LocalNow;
        todayDate = now.Day;
        FindParts();

        // Opening again, as a script may, must not make each click move the month twice.
        Listen(Month_Reduce, OnMonthReduce);
        Listen(Month_Add, OnMonthAdd);
        Listen(Year_Reduce, OnYearReduce);
        Listen(Year_Add, OnYearAdd);
        for (int day = 0; day < List_1.Length && day < Weekdays.Length; day++)
            Label(List_1[day], Weekdays[day], false);
        // The order matters: AddMonths takes a cell's index in this list as its place in the
        // month's grid.
        list = [.. List_2, .. List_3, .. List_4, .. List_5, .. List_6, .. List_7];
        // Written only on opening, so it goes on naming today while other months are shown.
        this.Require(YearMonthDay).Content = $"今天是{now.Year.ToText()}年{now.Month.ToText()}月{now.Day.ToText()}日";
        // A shift of nothing just draws the month, which needs the parts and the joined list from
        // above.
        AddMonths(0, 0);
        CloseCalendar(false);
    }

    public void CloseCalendar(bool isClose) => this.Require(panel).SetActive(!isClose);

    public void AddMonths(int shiftDate, int shiftYear)
    {
        // Both steps shorten a day that the target month lacks, so 31 January plus one month is
        // the last day of February and never spills into March.
        now = now.AddYears(shiftYear).AddMonths(shiftDate);
        this.Require(Month).Content = $"{now.Month.ToText()}月";
        this.Require(Year).Content = $"{now.Year.ToText()}年";

        var first = new DateTime(now.Year, now.Month, 1);
        // The number of cells before day 1. The columns start with Sunday, so a month that starts
        // on a Wednesday has offset 3 and its day 1 in the fourth cell. One that starts on a
        // Sunday has offset 7, not 0, and begins in the second row.
        int offset = WeekByDay(first.DayOfWeek);
        int days = DateTime.DaysInMonth(first.Year, first.Month);

        // The cells of an earlier month would mark the wrong days.
        curMonthList.Clear();
        for (int cell = 0; cell < list.Length; cell++)
        {
            // Cells before day 1 get dates of the month before, and cells past the end get dates
            // of the month after, but both are hidden below.
            DateTime date = first.AddDays(cell - offset);
            bool isInMonth = cell >= offset && cell < offset + days;
            Label(list[cell], date.Day.ToText(), isInMonth);
            list[cell].GameObject.SetActive(isInMonth);

            // A mark belongs to the month that it was set for.
            list[cell].Transform.Find("SignIn").OrNull()?.GameObject.SetActive(false);
            if (!isInMonth)
                continue;

            // Cells are visited in rising order, so day d lands at index d - 1, as ShowSignDayIcon
            // expects.
            curMonthList.Add(list[cell]);
            if (date.Day == todayDate)
                TodayBtnindex = cell;
        }
        // Only an offset of 7 leaves the first row without a day. Even then 31 days end at cell
        // 37, within six rows of seven.
        this.Require(List2_Obj).SetActive(offset < DaysInWeek);
    }

    /// <summary>Marks days of the month that is shown.</summary>
    public void ShowSignDayIcon(int[] days)
    {
        // Each day must exist in the month shown, counted from 1; 0 or 31 in a month of 30 days is
        // out of range and throws. Marks already set stay.
        foreach (int day in days)
            curMonthList[day - 1].Require<Transform>("SignIn").GameObject.SetActive(true);
    }

    public void ShowFillSignDayIcon(int[] days) => ShowSignDayIcon(days);

    /// <summary>Selects a day.</summary>
    public void PrintValue(Button button)
    {
        // The old colour goes back before the new one is read. Otherwise a second click on the
        // same day would store selectColor as its normal colour.
        lastButton.OrNull()?.Require<Image>().Color = lastColor;
        lastButton = button;
        var image = button.Require<Image>();
        lastColor = image.Color;
        image.Color = selectColor;
        EngineLog.Info("进行签到的哟~~~~~~");
    }

    protected override void OnCreated() => OpenCalendar();

    private static void Listen(Button? button, Action step)
    {
        if (!button.IsAlive())
            return;

        // Delegates made from the same method of the same object are equal, so this removes the
        // one that an earlier opening added.
        button.Clicked.RemoveListener(step);
        button.Clicked.AddListener(step);
    }

    private void OnMonthReduce() => AddMonths(-1, 0);

    private void OnMonthAdd() => AddMonths(1, 0);

    private void OnYearReduce() => AddMonths(0, -1);

    private void OnYearAdd() => AddMonths(0, 1);

    private static void Label(Button cell, string text, bool isInteractable)
    {
        // Inactive texts count too, because AddMonths labels a cell before it switches it on.
        cell.Require(cell.GetComponentInChildren<Text>(includeInactive: true), "text").Content = text;
        cell.Interactable = isInteractable;
    }

    private void FindParts()
    {
        Transform root = this.Require<Transform>(PanelPath);
        panel = root.GameObject;
        YearMonthDay = root.Require<Text>("YearMonthDay");
        Month = root.Require<Text>("Month");
        Year = root.Require<Text>("Year");
        Month_Reduce = root.Require<Button>("Month_Reduce");
        Month_Add = root.Require<Button>("Month_Add");
        Year_Reduce = root.Require<Button>("Year_Reduce");
        Year_Add = root.Require<Button>("Year_Add");
        List2_Obj = root.Require<Transform>("List/List_2").GameObject;
        List_1 = Row(root, "List/List_1");
        List_2 = Row(root, "List/List_2");
        List_3 = Row(root, "List/List_3");
        List_4 = Row(root, "List/List_4");
        List_5 = Row(root, "List/List_5");
        List_6 = Row(root, "List/List_6");
        List_7 = Row(root, "List/List_7");
    }

    /// <summary>
    /// Includes inactive buttons, since an earlier drawing may have hidden some; without them the
    /// row would come back short and later days would shift to wrong cells.
    /// </summary>
    private static Button[] Row(Transform root, string path) =>
        root.Require<Transform>(path).GetComponentsInChildren<Button>(includeInactive: true);
}

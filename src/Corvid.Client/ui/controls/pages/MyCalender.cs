using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The month of a sign-in window. It finds its parts by name, under "Calender/Panel".</summary>
public class MyCalender : Behaviour
{
    private const string PanelPath = "Calender/Panel";
    private const int Weeks = 6;
    private const int DaysInWeek = 7;
    private const string Weekdays = "天一二三四五六";

    public Color selectColor = Color.Red;

    private readonly List<Button> _days = [];
    private Button[] _cells = [];
    private DateTime _shown;
    private int _today;
    private (Image Image, Color Color)? _selected;

    /// <summary>The cell that has today's number, in whichever month is shown.</summary>
    public int TodayBtnindex { get; private set; }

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
        if (_cells.Length == 0)
            Bind();
        _shown = Time.LocalNow;
        _today = _shown.Day;
        Part<Text>("YearMonthDay").Content = $"今天是{_shown.Year}年{_shown.Month}月{_today}日";
        AddMonths(0, 0);
        CloseCalendar(false);
    }

    public void CloseCalendar(bool isClose) => this.Require<Transform>(PanelPath).GameObject.SetActive(!isClose);

    public void AddMonths(int shiftDate, int shiftYear)
    {
        _shown = _shown.AddYears(shiftYear).AddMonths(shiftDate);
        Part<Text>("Month").Content = $"{_shown.Month}月";
        Part<Text>("Year").Content = $"{_shown.Year}年";

        var first = new DateTime(_shown.Year, _shown.Month, 1);
        int offset = WeekByDay(first.DayOfWeek);
        _days.Clear();
        for (int cell = 0; cell < _cells.Length; cell++)
        {
            DateTime date = first.AddDays(cell - offset);
            bool isInMonth = date.Month == first.Month;
            Label(_cells[cell], date.Day.ToText(), isInMonth);
            _cells[cell].GameObject.SetActive(isInMonth);
            // A mark belongs to the month that it was set for.
            _cells[cell].Transform.Find("SignIn").OrNull()?.GameObject.SetActive(false);
            if (isInMonth)
                _days.Add(_cells[cell]);
            if (isInMonth && date.Day == _today)
                TodayBtnindex = cell;
        }
        Part<Transform>("List/List_2").GameObject.SetActive(offset < DaysInWeek);
    }

    /// <summary>Marks days of the month that is shown.</summary>
    public void ShowSignDayIcon(int[] days)
    {
        foreach (int day in days)
            _days[day - 1].Require<Transform>("SignIn").GameObject.SetActive(true);
    }

    public void ShowFillSignDayIcon(int[] days) => ShowSignDayIcon(days);

    /// <summary>Selects a day.</summary>
    public void PrintValue(Button button)
    {
        if (_selected is { } last)
            last.Image.Color = last.Color;
        var image = button.Require<Image>();
        _selected = (image, image.Color);
        image.Color = selectColor;
        EngineLog.Info("进行签到的哟~~~~~~");
    }

    protected override void OnCreated() => OpenCalendar();

    private static void Label(Button cell, string text, bool isInteractable)
    {
        cell.Require(cell.GetComponentInChildren<Text>(includeInactive: true), "text").Content = text;
        cell.Interactable = isInteractable;
    }

    private T Part<T>(string path)
        where T : class => this.Require<T>($"{PanelPath}/{path}");

    private Button[] Row(int number) =>
        Part<Transform>($"List/List_{number}").GetComponentsInChildren<Button>(includeInactive: true);

    private void Bind()
    {
        Part<Button>("Month_Reduce").Clicked.AddListener(() => AddMonths(-1, 0));
        Part<Button>("Month_Add").Clicked.AddListener(() => AddMonths(1, 0));
        Part<Button>("Year_Reduce").Clicked.AddListener(() => AddMonths(0, -1));
        Part<Button>("Year_Add").Clicked.AddListener(() => AddMonths(0, 1));
        foreach ((Button heading, char weekday) in Row(1).Zip(Weekdays))
            Label(heading, $"星期{weekday}", false);
        _cells = [.. Enumerable.Range(2, Weeks).SelectMany(Row)];
    }
}

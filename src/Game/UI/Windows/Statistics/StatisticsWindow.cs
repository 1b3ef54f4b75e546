/*
 * Copies the business history into graphs and labels, once on opening and then about once a second
 * until the window starts to close. Refresh does all the work: it asks the keeper's history to
 * fill four arrays for one moment in time, shows them in three graphs and rewrites the totals.
 * Open and Update only decide when it runs. The graphs, labels and keeper must be set when the
 * window is created.
 */
using Engine;
using Engine.UI;
using Game.Statistics;
using Tolv.ScientificNotation;
using Tolv.Time;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Statistics;

/// <summary>The business in figures: graphs of the last hour and the last days, the totals and the best hour, kept current while open.</summary>
public class StatisticsWindow : Window
{
    private const float _refreshSeconds = 1f;

    /// <summary>
    /// The four arrays are kept and refilled on every refresh, so no new ones are allocated each
    /// second. Their lengths are the point counts the graphs are built with.
    /// </summary>
    private readonly double[] _perMinute = new double[BusinessHistory.Minutes];
    private readonly double[] _perHour = new double[BusinessHistory.Hours];
    private readonly double[] _washes = new double[BusinessHistory.Hours];
    private readonly double[] _visitors = new double[BusinessHistory.Hours];

    private StatisticsKeeper _keeper = null!;
    private LineGraph _minuteGraph = null!;
    private LineGraph _hourGraph = null!;
    private LineGraph _servedGraph = null!;
    private Label _moneyEarned = null!;
    private Label _gemsEarned = null!;
    private Label _washesTotal = null!;
    private Label _visitorsTotal = null!;
    private Label _carsBought = null!;
    private Label _playTime = null!;
    private Label _bestHour = null!;
    private float _sinceRefresh;

    public StatisticsKeeper Keeper { get => _keeper; init => _keeper = value; }
    public LineGraph MinuteGraph { get => _minuteGraph; init => _minuteGraph = value; }
    public LineGraph HourGraph { get => _hourGraph; init => _hourGraph = value; }
    public LineGraph ServedGraph { get => _servedGraph; init => _servedGraph = value; }
    public Label MoneyEarned { get => _moneyEarned; init => _moneyEarned = value; }
    public Label GemsEarned { get => _gemsEarned; init => _gemsEarned = value; }
    public Label WashesTotal { get => _washesTotal; init => _washesTotal = value; }
    public Label VisitorsTotal { get => _visitorsTotal; init => _visitorsTotal = value; }
    public Label CarsBought { get => _carsBought; init => _carsBought = value; }
    public Label PlayTime { get => _playTime; init => _playTime = value; }
    public Label BestHour { get => _bestHour; init => _bestHour = value; }

    public override void Open()
    {
        // Refreshing at once means the player doesn't see old figures until the first second has
        // passed.
        base.Open();
        Refresh();
    }

    protected override void Update()
    {
        // A closed or closing window does no work and doesn't count time either.
        if (State is StateWindow.Close or StateWindow.Closing)
            return;
        // Unscaled time keeps the figures current even when the game's time is slowed or stopped.
        _sinceRefresh += Time.UnscaledDeltaTime;
        if (_sinceRefresh >= _refreshSeconds)
            Refresh();
    }

    /// <summary>Reads the history again into the graphs and the figures.</summary>
    public void Refresh()
    {
        // Reset here and not in Update, so a refresh made by Open or from outside also starts a
        // full second's wait.
        _sinceRefresh = 0;
        var history = _keeper.History;
        // Read once and shared by the four queries, so that no series slips into the next minute
        // or hour while the others don't.
        var now = Application.Clock.GetUtcNow();
        history.MoneyPerMinute(_perMinute, now);
        history.MoneyPerHour(_perHour, now);
        history.WashesPerHour(_washes, now);
        history.VisitorsPerHour(_visitors, now);
        _minuteGraph.Show(_perMinute);
        _hourGraph.Show(_perHour);
        // Both series are scaled to the larger of their two peaks, so their heights can be
        // compared directly.
        _servedGraph.Show(_washes, _visitors);
        _moneyEarned.Text = history.MoneyEarned.ToScnString();
        _gemsEarned.Text = ((double)history.GemsEarned).ToScnString();
        _washesTotal.Text = ((double)history.Washes).ToScnString();
        _visitorsTotal.Text = ((double)history.Visitors).ToScnString();
        _carsBought.Text = ((double)history.CarsBought).ToScnString();
        _playTime.Text = TimeConvertor.ToString(_keeper.PlaySeconds, TimeFormat.UpToTwoValuesWithText);
        // The hour is turned into the player's local time. The minutes are literal zeros in the
        // format, so a best hour of 14 on 3 May reads "03.05  14:00" in every language; with no
        // best hour yet, a dash is shown.
        _bestHour.Text = history.BestHour is { } best
            ? history.BestHourMoney.ToScnString() + "  ·  " + TimeZoneInfo.ConvertTime(best, Application.Clock.LocalTimeZone).ToString("dd.MM  HH:00", System.Globalization.CultureInfo.InvariantCulture)
            : "—";
    }
}

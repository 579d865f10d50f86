using System.Globalization;
using System.Text;
using FourFronts.Game.Gameplay;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Statistics;

/// <summary>
/// The after-level statistics beside the victory or defeat screen: damage and kills per
/// tower, gold earned and spent, hearts lost per wave. Hidden during play; it fills itself
/// from <see cref="LevelStatistics"/> once, when the level is won or lost, and hides again
/// if play resumes (a revive).
/// </summary>
public sealed class LevelStatisticsPanel : Component
{
    /// <summary>Tower lines the panel has room for; the rest are summed in one line.</summary>
    public const int MaxTowerLines = 12;

    public SceneObject Panel = null!;
    public Text TitleText = null!;
    public Text TowersText = null!;
    public Text TotalsText = null!;

    private TheGameStatus.GAME_STATUS? _shownFor;

    /// <summary>The popup's own panel and what goes with it, moved aside to leave the report its room.</summary>
    public UiRect[] Aside = [];

    /// <summary>How far they were moved aside.</summary>
    public float AsideBy;

    private float _arrangedFor;

    /// <summary>
    /// Whether the report has its room beside the popup's panel: only on the canvas's full
    /// width. Drawn larger, the panel stands in the middle alone, the report left out.
    /// </summary>
    public bool HasRoom { get; private set; } = true;

    private void Arrange()
    {
        var scale = SceneObject.Parent?.Parent?.GetComponent<Canvas>()?.Scale ?? 1f;
        if (scale == _arrangedFor) return;
        _arrangedFor = scale;
        var room = scale <= 1f;
        if (room == HasRoom) return;
        HasRoom = room;
        foreach (var part in Aside) part.Offset = part.Offset with { X = part.Offset.X + (room ? -AsideBy : AsideBy) };
        if (!room) Panel.SetActive(false);
        else if (_shownFor is not null) Panel.SetActive(true);
    }

    protected override void Start() => Panel.SetActive(false);

    // Each showing of its popup (a second defeat after a revive) fills the report afresh.
    protected override void OnDisable() => _shownFor = null;

    protected override void Update()
    {
        Arrange();
        var status = TheGameStatus.Instance?.m_eGamestatus;
        var ended = status is TheGameStatus.GAME_STATUS.Winning or TheGameStatus.GAME_STATUS.Losing;
        if (!ended)
        {
            if (_shownFor is null) return;
            _shownFor = null;
            Panel.SetActive(false);
            return;
        }

        if (_shownFor == status) return;
        _shownFor = status;
        Show(LevelStatistics.Instance);
    }

    /// <summary>Fills and shows the panel from a level's figures.</summary>
    public void Show(LevelStatistics? stats)
    {
        TitleText.Value = "BATTLE REPORT";
        TowersText.Value = stats is null ? "" : TowerLines(stats);
        TotalsText.Value = stats is null ? "" : Totals(stats);
        Panel.SetActive(HasRoom);
    }

    /// <summary>One line a tower: "#3 Field Cannon   1,240 damage   31 kills".</summary>
    public static string TowerLines(LevelStatistics stats)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        var towers = stats.Towers;
        if (towers.Count == 0) return "No tower was built.";
        int restDamage = 0, restKills = 0;
        for (var i = 0; i < towers.Count; i++)
        {
            var t = towers[i];
            if (i >= MaxTowerLines)
            {
                restDamage += t.Damage;
                restKills += t.Kills;
                continue;
            }

            if (text.Length > 0) text.Append('\n');
            text.Append(c, $"#{t.Number} {t.Name}{(t.Sold ? " (sold)" : "")}   {t.Damage:N0} damage   {t.Kills} kills");
        }

        if (towers.Count > MaxTowerLines)
            text.Append(c, $"\n{towers.Count - MaxTowerLines} more towers   {restDamage:N0} damage   {restKills} kills");
        if (stats.SupportDamage > 0) text.Append(c, $"\nAir strike   {stats.SupportDamage:N0} damage   {stats.SupportKills} kills");
        return text.ToString();
    }

    /// <summary>Gold in and out, and the hearts each wave cost ("w3: 2").</summary>
    public static string Totals(LevelStatistics stats)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"Gold earned {stats.GoldEarned:N0}   spent {stats.GoldSpent:N0}");
        if (stats.GoldRefunded > 0) text.Append(c, $"   refunded {stats.GoldRefunded:N0}");
        text.Append("\nHearts lost: ");
        var any = false;
        var lost = stats.HeartsLostPerWave;
        for (var w = 0; w < lost.Count; w++)
        {
            if (lost[w] == 0) continue;
            text.Append(c, $"{(any ? ", " : "")}wave {w + 1}: {lost[w]}");
            any = true;
        }

        if (!any) text.Append("none");
        return text.ToString();
    }
}

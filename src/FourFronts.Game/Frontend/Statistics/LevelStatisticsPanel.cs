using System.Globalization;
using System.Numerics;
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

    /// <summary>On the popup's panel where the report has no room beside it: shows the report in the panel's place.</summary>
    public Button Open = null!;

    /// <summary>On the report shown in the panel's place: back to the panel (Esc too).</summary>
    public Button Back = null!;

    /// <summary>Canvas pixels kept round the report shown alone, counting its close button, which stands out of its corner.</summary>
    public const float Margin = 16f + 28f;

    private float _arrangedFor;
    private Vector2 _besideAt;

    /// <summary>
    /// Whether the report has its room beside the popup's panel: only on the canvas's full
    /// width. Drawn larger, the panel stands in the middle alone and the report is behind its
    /// "BATTLE REPORT" button.
    /// </summary>
    public bool HasRoom { get; private set; } = true;

    /// <summary>Whether the report is shown in place of the popup's panel.</summary>
    public bool Alone { get; private set; }

    private Canvas? Canvas => SceneObject.Parent?.Parent?.GetComponent<Canvas>();

    private PopUp? Owner => SceneObject.Parent?.GetComponent<PopUp>();

    protected override void Awake()
    {
        Open.OnClick.AddListener(ShowAlone);
        Back.OnClick.AddListener(BackToPanel);
    }

    private void Arrange()
    {
        var scale = Canvas?.Scale ?? 1f;
        if (scale == _arrangedFor) return;
        _arrangedFor = scale;
        if (Panel.GetComponent<UiRect>() is { } rect && _besideAt == default) _besideAt = rect.Offset;
        if (Alone) BackToPanel();
        var room = scale <= 1f;
        Open.SceneObject.SetActive(!room);
        if (room == HasRoom) return;
        HasRoom = room;
        foreach (var part in Aside) part.Offset = part.Offset with { X = part.Offset.X + (room ? -AsideBy : AsideBy) };
        Panel.SetActive(room && _shownFor is not null);
    }

    /// <summary>The report in the middle of the screen, as large as the canvas leaves, in place of the popup's panel.</summary>
    public void ShowAlone()
    {
        if (HasRoom || Panel.GetComponent<UiRect>() is not { } rect) return;
        Alone = true;
        foreach (var part in Aside) part.SceneObject.SetActive(false);
        var size = Canvas?.LogicalSize ?? rect.Size;
        var fit = MathF.Min(1f, MathF.Min((size.X - 2f * Margin) / rect.Size.X, (size.Y - 2f * Margin) / rect.Size.Y));
        rect.Offset = size / 2f;
        Panel.Transform.LocalScale = new Vector2(fit, fit);
        Back.SceneObject.SetActive(true);
        Panel.SetActive(true);
        if (Owner is { } owner) owner.buClose = Back;
        SceneObject.Engine.Focus.Focus(Back);
    }

    /// <summary>The popup's panel again, the focus on the button that showed the report.</summary>
    public void BackToPanel()
    {
        if (!Alone) return;
        Alone = false;
        foreach (var part in Aside) part.SceneObject.SetActive(true);
        if (Panel.GetComponent<UiRect>() is { } rect) rect.Offset = _besideAt;
        Panel.Transform.LocalScale = Vector2.One;
        Back.SceneObject.SetActive(false);
        Panel.SetActive(false);
        if (Owner is { } owner && owner.buClose == Back) owner.buClose = null;
        if (Open.SceneObject.ActiveInHierarchy) SceneObject.Engine.Focus.Focus(Open);
    }

    protected override void Start()
    {
        Panel.SetActive(false);
        Back.SceneObject.SetActive(false);
    }

    // Each showing of its popup (a second defeat after a revive) fills the report afresh, beside or behind its button.
    protected override void OnDisable()
    {
        _shownFor = null;
        BackToPanel();
    }

    protected override void Update()
    {
        Arrange();
        var status = TheGameStatus.Instance?.m_eGamestatus;
        var ended = status is TheGameStatus.GAME_STATUS.Winning or TheGameStatus.GAME_STATUS.Losing;
        if (!ended)
        {
            if (_shownFor is null) return;
            _shownFor = null;
            BackToPanel();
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
        Panel.SetActive(HasRoom || Alone);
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

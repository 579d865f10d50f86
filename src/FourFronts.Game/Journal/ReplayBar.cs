using System.Globalization;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Journal;

/// <summary>
/// The replay viewer's controls over the level: x1, x2, x4 and x8 (steps per step of real
/// time, so the battle is the same at every speed) and pause, with what is being watched and
/// how far it has got. The player's own commands are shut out while a replay plays.
/// </summary>
public sealed class ReplayBar : Component
{
    public static readonly int[] Speeds = [1, 2, 4, 8];

    public Text WhatText = null!;
    public Text ProgressText = null!;
    public Button PauseButton = null!;
    public Text txtPause = null!;
    public Button[] SpeedButtons = [];

    private int _shownStep = -1;

    protected override void Start()
    {
        for (var i = 0; i < SpeedButtons.Length; i++)
        {
            var speed = Speeds[i];
            SpeedButtons[i].OnClick.AddListener(() => SetSpeed(speed));
        }

        PauseButton.OnClick.AddListener(TogglePause);
        if (LevelSession.Current?.Source is { } journal)
        {
            var h = journal.Header;
            WhatText.Value = string.Create(CultureInfo.InvariantCulture, $"REPLAY · {h.Place.ToUpperInvariant()} · {h.Difficulty.ToString().ToUpperInvariant()} · SEED {h.Seed}");
        }

        Show();
    }

    protected override void Update()
    {
        var session = LevelSession.Current;
        if (session is null) return;
        // at the journal's end the replay stands still on its last picture
        if (session.ReplayDone && !Pace.Paused && session.Source?.Ended != true) Pace.Paused = true;
        if (session.Step / 30 == _shownStep / 30 && !session.ReplayDone) return;
        _shownStep = session.Step;
        Show();
    }

    private Platform.StepPace Pace => SceneObject.Engine.Pace;

    public void SetSpeed(int speed)
    {
        Pace.Multiplier = speed;
        Pace.Paused = false;
        Show();
    }

    public void TogglePause()
    {
        Pace.Paused = !Pace.Paused;
        Show();
    }

    private void Show()
    {
        var session = LevelSession.Current;
        var last = session?.Source?.LastStep ?? 0;
        var step = Math.Min(session?.Step ?? 0, last);
        var done = session?.ReplayDone == true ? "  ·  END OF THE REPLAY" : "";
        ProgressText.Value = string.Create(CultureInfo.InvariantCulture,
            $"{step / 3600}:{step / 60 % 60:00} / {last / 3600}:{last / 60 % 60:00}  ·  x{Pace.Multiplier}{(Pace.Paused ? "  ·  PAUSED" : "")}{done}");
        txtPause.Value = Pace.Paused ? "PLAY" : "PAUSE";
        for (var i = 0; i < SpeedButtons.Length; i++)
            SpeedButtons[i].GetComponent<Image>()?.Color = Speeds[i] == Pace.Multiplier ? Platform.Drawing.Colour.White : Platform.Drawing.Colour.Grey;
    }
}

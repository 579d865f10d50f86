using System.Globalization;
using FourFronts.Game.Journal;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The line under the level-start popup and the battle report: the level's seed (the waves
/// it draws), "Retry with the same waves", and on the battle report "Save replay", which
/// keeps the level's journal in the data folder's Replays folder for <c>replay FILE</c>.
/// </summary>
public sealed class SeedBar : Component
{
    public const string SameWavesText = "Retry with the same waves";
    public const string SaveReplayText = "Save replay";

    /// <summary>The folder of the data folder that saved replays go to.</summary>
    public const string ReplayFolder = "Replays";

    public Text SeedText = null!;
    public Button SameWavesButton = null!;

    /// <summary>Only on the battle report.</summary>
    public Button? SaveReplayButton;

    /// <summary>On the level-start popup: the seed the next level plays with unless the same waves are asked for.</summary>
    public bool BeforeTheLevel;

    private int _seed;
    private int? _same;
    private Action? _sameWaves;
    private Action? _save;

    /// <summary>The seed the level about to start plays with.</summary>
    public int Seed => _seed;

    protected override void OnEnable()
    {
        var record = TheDataManager.THE_PLAYER_DATA;
        if (BeforeTheLevel)
        {
            _seed = Random.Range(0, int.MaxValue);
            _same = LevelSession.LastSeedOf(record.CURRENT_WORLD, record.iCurrentLevel + 1);
        }
        else
        {
            _same = LevelSession.Current?.Seed ?? LevelSession.LastSeed;
            _seed = _same ?? 0;
        }

        SeedText.Value = "SEED " + (_same is { } last && !BeforeTheLevel ? last : _seed).ToString(CultureInfo.InvariantCulture);
        SameWavesButton.SceneObject.SetActive(_same is not null);
        SaveReplayButton?.SceneObject.SetActive(!BeforeTheLevel && (LevelSession.Current?.Writer is not null || LevelSession.LastJournal.Length > 0));
    }

    protected override void Start()
    {
        _sameWaves ??= SameWaves;
        SameWavesButton.OnClick.AddListener(_sameWaves);
        if (SaveReplayButton is null) return;
        _save ??= SaveReplay;
        SaveReplayButton.OnClick.AddListener(_save);
    }

    /// <summary>The start popup's play: the next level plays with the seed shown.</summary>
    public void PlanNextLevel(int? seed = null) => LevelPlan.ForNextLevel(new LevelPlan { Seed = seed ?? _seed });

    private void SameWaves()
    {
        if (_same is not { } seed) return;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        if (BeforeTheLevel && SceneObject.GetComponentInParent<Popup_StartLevel>() is { } start)
        {
            start.Play(seed);
            return;
        }

        PlanNextLevel(seed);
        TheUIManager.Instance?.OpenScene(TheUIManager.SCENE.Gameplay);
    }

    private void SaveReplay()
    {
        var bytes = LevelSession.Current?.Writer is { } writer ? writer.Bytes.ToArray() : LevelSession.LastJournal;
        if (bytes.Length == 0) return;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        var engine = SceneObject.Engine;
        var record = TheDataManager.THE_PLAYER_DATA;
        var name = string.Create(CultureInfo.InvariantCulture,
            $"{record.CURRENT_WORLD}-Level_{record.iCurrentLevel + 1}-{record.CURRENT_DIFFICUFT}-{engine.Services.Clock.UtcNow:yyyyMMdd-HHmmss}.journal");
        var path = Path.Combine(engine.Services.DataFolder, ReplayFolder, name);
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
            engine.Log.Write($"JOURNAL: replay saved to {path}");
            SeedText.Value = "REPLAY SAVED: " + Path.Combine(ReplayFolder, name);
            SaveReplayButton?.SceneObject.SetActive(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"JOURNAL: the replay could not be saved to {path} ({e.Message})");
            SeedText.Value = "THE REPLAY COULD NOT BE SAVED";
        }
    }
}

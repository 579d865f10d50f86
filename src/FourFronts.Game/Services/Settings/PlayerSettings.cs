using FourFronts.Platform.Storage;

namespace FourFronts.Game.Services.Settings;

/// <summary>
/// The desktop player's options, kept in the preference store beside the game's own
/// switches ("Sound", "Music", "like", "GameDiffcult"). Switches are stored as "on" or
/// "off", numbers as integers. A key that is missing, holds the wrong kind of value or a
/// value out of range reads as its default, so a hand-edited or damaged file never
/// leaves the game in a strange state.
/// </summary>
public readonly struct PlayerSettings
{
    public const string FullscreenKey = "Fullscreen";
    public const string WindowWidthKey = "WindowWidth";
    public const string WindowHeightKey = "WindowHeight";
    public const string VSyncKey = "VSync";
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundVolumeKey = "SoundVolume";
    public const string ScreenShakeKey = "ScreenShake";
    public const string ReduceFlashesKey = "ReduceFlashes";
    public const string ShowFpsKey = "ShowFPS";

    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;
    public const int MaxWindowSide = 16384;

    /// <summary>Volumes are whole percent, 0 to 100.</summary>
    public const int MaxVolume = 100;

    private readonly PreferenceStore _store;

    public PlayerSettings(PreferenceStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>The settings of the running game.</summary>
    public static PlayerSettings Current => new(Preferences.Store);

    public bool Fullscreen
    {
        get => Switch(FullscreenKey, false);
        set => SetSwitch(FullscreenKey, value);
    }

    public bool VSync
    {
        get => Switch(VSyncKey, true);
        set => SetSwitch(VSyncKey, value);
    }

    public bool ScreenShake
    {
        get => Switch(ScreenShakeKey, true);
        set => SetSwitch(ScreenShakeKey, value);
    }

    public bool ReduceFlashes
    {
        get => Switch(ReduceFlashesKey, false);
        set => SetSwitch(ReduceFlashesKey, value);
    }

    public bool ShowFps
    {
        get => Switch(ShowFpsKey, false);
        set => SetSwitch(ShowFpsKey, value);
    }

    /// <summary>Music volume, 0 to 100 percent; 0 is silent but not "off".</summary>
    public int MusicVolume
    {
        get => Number(MusicVolumeKey, MaxVolume, 0, MaxVolume);
        set => SetNumber(MusicVolumeKey, Math.Clamp(value, 0, MaxVolume));
    }

    /// <summary>Sound-effect volume, 0 to 100 percent.</summary>
    public int SoundVolume
    {
        get => Number(SoundVolumeKey, MaxVolume, 0, MaxVolume);
        set => SetNumber(SoundVolumeKey, Math.Clamp(value, 0, MaxVolume));
    }

    /// <summary>The size of the window the last time it was not full screen.</summary>
    public (int Width, int Height) WindowSize
    {
        get
        {
            var width = Number(WindowWidthKey, -1, MinWindowWidth, MaxWindowSide);
            var height = Number(WindowHeightKey, -1, MinWindowHeight, MaxWindowSide);
            // Half a remembered size is no size: both or the default.
            return width < 0 || height < 0 ? (DefaultWindowWidth, DefaultWindowHeight) : (width, height);
        }
        set
        {
            if (value.Width < MinWindowWidth || value.Height < MinWindowHeight || value.Width > MaxWindowSide || value.Height > MaxWindowSide) return;
            _store.SetInt(WindowWidthKey, value.Width);
            _store.SetInt(WindowHeightKey, value.Height);
            _store.Flush();
        }
    }

    private bool Switch(string key, bool fallback)
    {
        var text = _store.GetString(key, "");
        switch (text)
        {
            case "on": return true;
            case "off": return false;
            case "": return fallback;
            default:
                _store.NoteIgnored(key, $"\"{text}\", neither \"on\" nor \"off\"");
                return fallback;
        }
    }

    private void SetSwitch(string key, bool on)
    {
        if (_store.HasKey(key) && Switch(key, !on) == on) return;
        _store.SetString(key, on ? "on" : "off");
        _store.Flush();
    }

    private int Number(string key, int fallback, int min, int max)
    {
        var value = _store.GetInt(key, int.MinValue);
        if (value == int.MinValue) return fallback;
        if (value >= min && value <= max) return value;
        _store.NoteIgnored(key, $"{value}, outside {min} to {max}");
        return fallback;
    }

    private void SetNumber(string key, int value)
    {
        if (_store.HasKey(key) && _store.GetInt(key, int.MinValue) == value) return;
        _store.SetInt(key, value);
        _store.Flush();
    }
}

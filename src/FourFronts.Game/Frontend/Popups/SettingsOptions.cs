using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The desktop options of the settings popup: the two volume sliders, and full screen,
/// vertical sync, the frame-rate label, screen shake and reduced flashes. Each control
/// writes its setting at once; the window and the players follow the settings. Every
/// opening of the popup shows them where the settings stand (F3, F11 or a reset may have
/// moved them meanwhile).
/// </summary>
public sealed class SettingsOptions : Component
{
    public KitToggle? FullscreenToggle;
    public KitToggle? VSyncToggle;
    public KitToggle? ShowFpsToggle;
    public KitToggle? ScreenShakeToggle;
    public KitToggle? ReduceFlashesToggle;
    public KitSlider? MusicSlider;
    public KitSlider? SoundSlider;
    public Text? MusicText;
    public Text? SoundText;

    protected override void Start()
    {
        Hook(FullscreenToggle, on => { var s = PlayerSettings.Current; s.Fullscreen = on; });
        Hook(VSyncToggle, on => { var s = PlayerSettings.Current; s.VSync = on; });
        Hook(ShowFpsToggle, on => { var s = PlayerSettings.Current; s.ShowFps = on; });
        Hook(ScreenShakeToggle, on => { var s = PlayerSettings.Current; s.ScreenShake = on; });
        Hook(ReduceFlashesToggle, on => { var s = PlayerSettings.Current; s.ReduceFlashes = on; });
        MusicSlider?.OnChanged.AddListener(() =>
        {
            if (MusicManager.Instance is { } music) music.VolumePercent = Percent(MusicSlider);
            ShowVolumes();
        });
        SoundSlider?.OnChanged.AddListener(() =>
        {
            if (TheSoundManager.Instance is { } sound) sound.VolumePercent = Percent(SoundSlider);
            ShowVolumes();
        });
        ShowCurrent();
    }

    /// <summary>Puts every control where the settings stand (they may have changed by F3, F11 or a reset).</summary>
    public void ShowCurrent()
    {
        var settings = PlayerSettings.Current;
        FullscreenToggle?.IsOn = settings.Fullscreen;
        VSyncToggle?.IsOn = settings.VSync;
        ShowFpsToggle?.IsOn = settings.ShowFps;
        ScreenShakeToggle?.IsOn = settings.ScreenShake;
        ReduceFlashesToggle?.IsOn = settings.ReduceFlashes;
        MusicSlider?.Value = settings.MusicVolume / (float)PlayerSettings.MaxVolume;
        SoundSlider?.Value = settings.SoundVolume / (float)PlayerSettings.MaxVolume;
        ShowVolumes();
    }

    protected override void OnEnable() => ShowCurrent();

    private void ShowVolumes()
    {
        var settings = PlayerSettings.Current;
        MusicText?.Value = "MUSIC VOLUME " + settings.MusicVolume + "%";
        SoundText?.Value = "SOUND VOLUME " + settings.SoundVolume + "%";
    }

    private static int Percent(KitSlider? slider) => (int)MathF.Round((slider?.Value ?? 1f) * PlayerSettings.MaxVolume);

    private static void Hook(KitToggle? toggle, Action<bool> change)
    {
        if (toggle is null) return;
        toggle.OnChanged.AddListener(() =>
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            change(toggle.IsOn);
        });
    }
}

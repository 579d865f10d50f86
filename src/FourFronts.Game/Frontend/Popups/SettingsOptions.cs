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
    public KitToggle? m_toFullscreen;
    public KitToggle? m_toVSync;
    public KitToggle? m_toShowFps;
    public KitToggle? m_toScreenShake;
    public KitToggle? m_toReduceFlashes;
    public KitSlider? m_slMusic;
    public KitSlider? m_slSound;
    public Text? m_txtMusic;
    public Text? m_txtSound;

    /// <summary>The interface size's smaller and larger buttons and the size they show between them.</summary>
    public Button? m_buSizeDown;
    public Button? m_buSizeUp;
    public Text? m_txtSize;

    protected override void Start()
    {
        Hook(m_toFullscreen, on => { var s = PlayerSettings.Current; s.Fullscreen = on; });
        Hook(m_toVSync, on => { var s = PlayerSettings.Current; s.VSync = on; });
        Hook(m_toShowFps, on => { var s = PlayerSettings.Current; s.ShowFps = on; });
        Hook(m_toScreenShake, on => { var s = PlayerSettings.Current; s.ScreenShake = on; });
        Hook(m_toReduceFlashes, on => { var s = PlayerSettings.Current; s.ReduceFlashes = on; });
        m_slMusic?.OnChanged.AddListener(() =>
        {
            if (MusicManager.Instance is { } music) music.VolumePercent = Percent(m_slMusic);
            ShowVolumes();
        });
        m_slSound?.OnChanged.AddListener(() =>
        {
            if (TheSoundManager.Instance is { } sound) sound.VolumePercent = Percent(m_slSound);
            ShowVolumes();
        });
        m_buSizeDown?.OnClick.AddListener(() => StepSize(-PlayerSettings.InterfaceScaleStep));
        m_buSizeUp?.OnClick.AddListener(() => StepSize(PlayerSettings.InterfaceScaleStep));
        ShowCurrent();
    }

    /// <summary>A step larger or smaller; at either end the press is refused with its sound.</summary>
    private void StepSize(int step)
    {
        var settings = PlayerSettings.Current;
        var next = settings.InterfaceScale + step;
        if (next is < PlayerSettings.MinInterfaceScale or > PlayerSettings.MaxInterfaceScale)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickBack);
            return;
        }

        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        settings.InterfaceScale = next;
        ShowSize();
    }

    private void ShowSize() => m_txtSize?.Value = PlayerSettings.Current.InterfaceScale + " %";

    /// <summary>Puts every control where the settings stand (they may have changed by F3, F11 or a reset).</summary>
    public void ShowCurrent()
    {
        var settings = PlayerSettings.Current;
        m_toFullscreen?.IsOn = settings.Fullscreen;
        m_toVSync?.IsOn = settings.VSync;
        m_toShowFps?.IsOn = settings.ShowFps;
        m_toScreenShake?.IsOn = settings.ScreenShake;
        m_toReduceFlashes?.IsOn = settings.ReduceFlashes;
        m_slMusic?.Value = settings.MusicVolume / (float)PlayerSettings.MaxVolume;
        m_slSound?.Value = settings.SoundVolume / (float)PlayerSettings.MaxVolume;
        ShowVolumes();
        ShowSize();
    }

    protected override void OnEnable() => ShowCurrent();

    private void ShowVolumes()
    {
        var settings = PlayerSettings.Current;
        m_txtMusic?.Value = "MUSIC VOLUME " + settings.MusicVolume + "%";
        m_txtSound?.Value = "SOUND VOLUME " + settings.SoundVolume + "%";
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

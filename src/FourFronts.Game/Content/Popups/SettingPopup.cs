using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>
/// The settings popup's layout: three page buttons under the title ("GAME", "OPTIONS",
/// "KEYS") and the page they show below them. The volume sliders sit under the music and
/// sound switches.
/// </summary>
public static class SettingPopup
{
    public static readonly Vector2 PanelSize = new(1500f, 960f);
    private static readonly Vector2 PageSize = new(1400f, 680f);
    private static readonly Vector2 WideButton = new(400f, 130f);

    public static PopUp Build(SceneObject parent)
    {
        var (setting, panel) = PopupShell.Create<Screen_Setting>(parent, TheUIManager.SCREEN.setting, "SETTINGS", PanelSize);
        string[] names = ["GAME", "OPTIONS", "KEYS"];
        setting.m_arrPageButtons = new Button[names.Length];
        setting.m_arrPages = new SceneObject[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            setting.m_arrPageButtons[i] = TextButton(panel, "Page_" + names[i], "Ui_Button_Yellow", Top, new Vector2((i - 1) * 330f, 165f), new Vector2(300f, 90f), names[i], 40f);
            setting.m_arrPages[i] = Element(panel, "Page" + names[i], Top, new Vector2(0f, 230f + PageSize.Y * 0.5f), PageSize);
        }

        // On the popup itself, so the sliders of the first page and the switches of the second both answer.
        var options = setting.SceneObject.AddComponent<SettingsOptions>();
        setting.m_options = options;
        GamePage(setting, setting.m_arrPages[0], options);
        OptionsPage(setting.m_arrPages[1], options);
        KeyList.Build(setting.m_arrPages[2], 40f, 1300f);
        setting.ShowPage(0);
        return PopupShell.Finish(setting, panel);
    }

    /// <summary>The switches with their volume sliders under them, the three links, the about screen, the version.</summary>
    private static void GamePage(Screen_Setting setting, SceneObject page, SettingsOptions options)
    {
        setting.m_buMusic = IconButton(page, "Music", "Ui_Button_Green", "Icon_Music_On", Top, new Vector2(-230f, 80f), WideButton, "MUSIC ON", 36f);
        setting.m_buSound = IconButton(page, "Sound", "Ui_Button_Green", "Icon_Sound_On", Top, new Vector2(230f, 80f), WideButton, "SOUND ON", 36f);
        options.m_slMusic = Slider(page, "MusicSlider", Top, new Vector2(-230f, 200f), 380f);
        options.m_slSound = Slider(page, "SoundSlider", Top, new Vector2(230f, 200f), 380f);
        options.m_txtMusic = Label(page, "MusicVolume", "MUSIC VOLUME", TextStyle.Caption, Top, new Vector2(-230f, 262f), new Vector2(400f, 44f));
        options.m_txtSound = Label(page, "SoundVolume", "SOUND VOLUME", TextStyle.Caption, Top, new Vector2(230f, 262f), new Vector2(400f, 44f));
        setting.m_buFacebook = IconButton(page, "Facebook", "Ui_Button_Blue", "Icon_Link_Social", Top, new Vector2(-450f, 380f), WideButton, "FACEBOOK", 36f);
        setting.m_buLikeUs = IconButton(page, "LikeUs", "Ui_Button_Blue", "Icon_Like", Top, new Vector2(0f, 380f), WideButton, "LIKE US", 36f);
        setting.m_buMoreGame = IconButton(page, "MoreGame", "Ui_Button_Blue", "Icon_MoreGames", Top, new Vector2(450f, 380f), WideButton, "MORE GAMES", 36f);
        setting.buAboutUs = IconButton(page, "AboutUs", "Ui_Button_Yellow", "Icon_Info", Top, new Vector2(0f, 530f), WideButton, "ABOUT");
        setting.txtVersion = Label(page, "Version", "Version: ", TextStyle.Caption, Bottom, new Vector2(0f, -30f), new Vector2(700f, 50f));
    }

    /// <summary>Display and comfort switches, one a row.</summary>
    private static void OptionsPage(SceneObject page, SettingsOptions options)
    {
        options.m_toFullscreen = Switch(page, "Fullscreen", "FULL SCREEN (F11)", 0);
        options.m_toVSync = Switch(page, "VSync", "VERTICAL SYNC", 1);
        options.m_toShowFps = Switch(page, "ShowFps", "FRAME RATE (F3)", 2);
        options.m_toScreenShake = Switch(page, "ScreenShake", "SCREEN SHAKE", 3);
        options.m_toReduceFlashes = Switch(page, "ReduceFlashes", "REDUCE FLASHES", 4);
    }

    /// <summary>One row of the options: its name on the left, an on/off toggle beside it.</summary>
    private static KitToggle Switch(SceneObject page, string name, string caption, int row)
    {
        var y = 60f + row * 125f;
        Label(page, name + "Label", caption, TextStyle.Body, Top, new Vector2(-130f, y), new Vector2(560f, 70f), TextAlign.Right);
        var toggle = Toggle(page, name, "Icon_Check", "Icon_Close", Top, new Vector2(210f, y), 96f);
        return toggle;
    }
}

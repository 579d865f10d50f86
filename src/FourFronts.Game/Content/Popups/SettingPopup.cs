/*
 * Builds the settings popup from a PopupShell: a row of page buttons and, below it, three pages
 * laid over one another in the same place. Build makes the empty pages first, then fills them by
 * index through GamePage, OptionsPage and KeyList. One SettingsOptions component on the popup
 * holds the sliders of the first page and the switches of the second. Page 0 is chosen before
 * PopupShell.Finish closes the work and supplies the result.
 */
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
    /// <summary>
    /// As wide as WideButton, and rowed with the same gap, so each caption sits centred under its
    /// switch.
    /// </summary>
    private static readonly Vector2 VolumeCaption = new(400f, 44f);

    public static PopUp Build(SceneObject parent)
    {
        var (setting, panel) = PopupShell.Create<Screen_Setting>(parent, TheUIManager.SCREEN.setting, "SETTINGS", PanelSize);
        // The index here ties a button to its page, and the calls below fill pages 0, 1 and 2 by
        // number, so a moved or added name needs those calls changed with it.
        string[] names = ["GAME", "OPTIONS", "KEYS"];
        setting.m_arrPageButtons = new Button[names.Length];
        setting.m_arrPages = new SceneObject[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            setting.m_arrPageButtons[i] = TextButton(panel, "Page_" + names[i], "Ui_Button_Yellow", new Vector2(300f, 90f), names[i], 40f);
            // The offset is to the page's centre, so half the height is added to the top edge: 230
            // + 340 = 570. The page then runs from 230 to 910 in the 960-high panel.
            setting.m_arrPages[i] = Element(panel, "Page" + names[i], Top, new Vector2(0f, 230f + PageSize.Y * 0.5f), PageSize);
        }

        // The buttons were made without a position; the row places them, so it has to follow the
        // loop that fills the array.
        UiLayout.Row(Top, new Vector2(0f, 165f), Spacing.Tight, setting.m_arrPageButtons);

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
        // Each argument is an assignment: the field is set and the same button goes on to the row,
        // which gives it its place.
        UiLayout.Row(Top, new Vector2(0f, 80f), Spacing.Loose,
            setting.m_buMusic = IconButton(page, "Music", "Ui_Button_Green", "Icon_Music_On", WideButton, "MUSIC ON", 36f),
            setting.m_buSound = IconButton(page, "Sound", "Ui_Button_Green", "Icon_Sound_On", WideButton, "SOUND ON", 36f));
        // The row sets gaps, not centres, so a 380-wide slider stays centred under its 400-wide
        // switch only while Spacing.Wide is 20 more than Spacing.Loose.
        UiLayout.Row(Top, new Vector2(0f, 200f), Spacing.Wide,
            options.MusicSlider = Slider(page, "MusicSlider", Top, Vector2.Zero, 380f),
            options.SoundSlider = Slider(page, "SoundSlider", Top, Vector2.Zero, 380f));
        UiLayout.Row(Top, new Vector2(0f, 262f), Spacing.Loose,
            options.MusicText = Label(page, "MusicVolume", "MUSIC VOLUME", TextStyle.Caption, VolumeCaption),
            options.SoundText = Label(page, "SoundVolume", "SOUND VOLUME", TextStyle.Caption, VolumeCaption));
        UiLayout.Row(Top, new Vector2(0f, 380f), Spacing.Even,
            setting.m_buFacebook = IconButton(page, "Facebook", "Ui_Button_Blue", "Icon_Link_Social", WideButton, "FACEBOOK", 36f),
            setting.m_buLikeUs = IconButton(page, "LikeUs", "Ui_Button_Blue", "Icon_Like", WideButton, "LIKE US", 36f),
            setting.m_buMoreGame = IconButton(page, "MoreGame", "Ui_Button_Blue", "Icon_MoreGames", WideButton, "MORE GAMES", 36f));
        setting.buAboutUs = UiLayout.Pin(IconButton(page, "AboutUs", "Ui_Button_Yellow", "Icon_Info", WideButton, "ABOUT"), Top, new Vector2(0f, 530f));
        // Pin measures inwards from the bottom edge, so 30 is upwards; the same place given
        // straight to Label would be -30.
        setting.txtVersion = UiLayout.Pin(Label(page, "Version", "Version: ", TextStyle.Caption, new Vector2(700f, 50f)), Bottom, new Vector2(0f, 30f));
    }

    /// <summary>Display and comfort switches, one a row.</summary>
    private static void OptionsPage(SceneObject page, SettingsOptions options)
    {
        var switches = new SwitchLines(page);
        options.FullscreenToggle = switches.Add("Fullscreen", "FULL SCREEN (F11)");
        options.VSyncToggle = switches.Add("VSync", "VERTICAL SYNC");
        options.ShowFpsToggle = switches.Add("ShowFps", "FRAME RATE (F3)");
        options.ScreenShakeToggle = switches.Add("ScreenShake", "SCREEN SHAKE");
        options.ReduceFlashesToggle = switches.Add("ReduceFlashes", "REDUCE FLASHES");
    }

    /// <summary>The options' lines, one under another: a name on the left, an on/off toggle beside it.</summary>
    private sealed class SwitchLines(SceneObject page)
    {
        /// <summary>
        /// Hands out the places from y 60 downwards, so the order of the Add calls is the order of
        /// the lines on the page.
        /// </summary>
        private readonly Stack _lines = new(new Vector2(0f, 60f), Spacing.SwitchPitch);

        /// <summary>
        /// The right-aligned caption ends at -130 + 280 = 150 from the line's middle, and the
        /// toggle's centre is 60 beyond that. A wider caption box must move left by half of what it
        /// gains.
        /// </summary>
        public KitToggle Add(string name, string caption)
        {
            var at = _lines.Next();
            Label(page, name + "Label", caption, TextStyle.Body, Top, at + new Vector2(-130f, 0f), new Vector2(560f, 70f), TextAlign.Right);
            return Toggle(page, name, "Icon_Check", "Icon_Close", Top, at + new Vector2(210f, 0f), 96f);
        }
    }
}

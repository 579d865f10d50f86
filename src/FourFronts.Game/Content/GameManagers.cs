using FourFronts.Game.Content.Popups;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Keyboard;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Ads;
using FourFronts.Game.Services.Analytics;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content;

/// <summary>
/// The managers that live for the whole run: the save store, the screen manager with its
/// popup canvas, and the sound and music players. Every scene asks for them; only the
/// first asks makes them, and they survive every scene change after that.
/// </summary>
public static class GameManagers
{
    /// <summary>The popups draw above every scene's own canvas.</summary>
    public const int PopupCanvasOrder = 100;

    public static void EnsureCreated()
    {
        if (TheDataManager.Instance is null) new SceneObject("TheDataManager").AddComponent<TheDataManager>();
        if (TheUIManager.Instance is null)
        {
            var ui = new SceneObject("TheUIManager");
            ui.AddComponent<Canvas>().SortingOrder = PopupCanvasOrder;
            // the manager takes its popups from its children, in the catalog's order
            PopupCatalog.BuildAll(ui);
            ui.AddComponent<TheUIManager>();
            PlayerBindings.Attach(ui.Engine);
            ui.AddComponent<FrontKeys>();
            ui.AddComponent<KeyboardFocus>();
            ui.AddComponent<GlobalShortcuts>();
            ui.AddComponent<ShowFPS>();
        }

        if (TheSoundManager.Instance is null)
        {
            var sound = new SceneObject("TheSoundManager");
            sound.AddComponent<AudioSource>();
            sound.AddComponent<TheSoundManager>();
        }

        if (MusicManager.Instance is null)
        {
            var music = new SceneObject("MusicManager");
            music.AddComponent<AudioSource>();
            music.AddComponent<MusicManager>();
        }

        if (TheAdsManager.Instance is null) new SceneObject("TheAdsManager").AddComponent<TheAdsManager>();
        if (TheAnalyticsManager.Instance is null) new SceneObject("TheAnalyticsManager").AddComponent<TheAnalyticsManager>();
    }

    /// <summary>
    /// Creates the managers outside any scene and starts the run from <paramref name="record"/>,
    /// saved at once, as if the player had played to it (to look at a screen with that progress).
    /// </summary>
    public static void StartWith(ThePlayerData record)
    {
        Engine.Current.Build(EnsureCreated);
        TheDataManager.THE_PLAYER_DATA = record;
        TheDataManager.Instance?.SavePlayerData();
    }
}

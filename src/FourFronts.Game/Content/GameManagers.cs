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
/// The managers that live for the whole run: the save store's view, the screen manager with
/// its popup canvas, the sound and music players, ads and analytics. The game context makes
/// them once at start-up, before the first scene; they survive every scene change.
/// </summary>
public static class GameManagers
{
    /// <summary>The popups draw above every scene's own canvas.</summary>
    public const int PopupCanvasOrder = 100;

    /// <summary>Creates every manager (inside <see cref="Engine.Build"/>, so each wakes once all are made).</summary>
    public static void Create()
    {
        CreateSaveStore();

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

        var sound = new SceneObject("TheSoundManager");
        sound.AddComponent<AudioSource>();
        sound.AddComponent<TheSoundManager>();

        var music = new SceneObject("MusicManager");
        music.AddComponent<AudioSource>();
        music.AddComponent<MusicManager>();

        new SceneObject("TheAdsManager").AddComponent<TheAdsManager>();
        new SceneObject("TheAnalyticsManager").AddComponent<TheAnalyticsManager>();
    }

    /// <summary>The view over the run's saves and rules alone.</summary>
    public static void CreateSaveStore() => new SceneObject("TheDataManager").AddComponent<TheDataManager>();
}

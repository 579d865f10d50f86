using FourFronts.Desktop.Audio;
using FourFronts.Desktop.Input;
using FourFronts.Desktop.Rendering;
using FourFronts.Game.Context;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// The game's window: a resizable window (F11 or Alt+Enter for full screen; its size,
/// full screen and vertical sync are the player's settings, remembered between runs)
/// showing the 16:9 picture as large as fits, with black bars. Each frame runs as many
/// fixed game steps as real time asks for, feeding the player's input step by step,
/// then draws the engine's draw list once. Losing focus or being minimised pauses the
/// application for the game. Frames are paced at the game's target frame rate (and the
/// display's refresh), so an idle menu does not burn a whole processor.
/// </summary>
internal sealed class GameWindowHost : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly Engine _engine;
    private readonly DesktopAudio? _audio;
    private readonly IOsServices _os;
    private readonly InputQueue _input = new();
    private readonly PadReader _pads = new();
    private readonly EngineInputSink _sink;
    private readonly FixedStepClock _clock = new();
    private readonly DrawList _drawList = new();

    private GameRenderer? _renderer;
    private FramePresenter? _present;
    private readonly PlayerSettings _settings;
    private bool _fullscreenToggleRequested;
    private bool _paused;
    private readonly StartTimer _startTimer;
    private readonly PagePrefetch _prefetch;
    private const int MusicHeldFrames = 30;
    private readonly WindowProbe? _probe = WindowProbe.Current;
    private long _framesDrawn;

    /// <param name="startGame">Starts the game, given what "quit" does in this window.</param>
    public GameWindowHost(Func<Action, GameContext> startGame)
    {
        _graphics = new GraphicsDeviceManager(this) { HardwareModeSwitch = false };
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Four Fronts";
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        Window.ClientSizeChanged += OnClientSizeChanged;
        var game = startGame(Exit);
        _engine = game.Engine;
        _settings = new PlayerSettings(Preferences.For(_engine));
        var (width, height) = _settings.WindowSize;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.SynchronizeWithVerticalRetrace = _settings.VSync;
        _startTimer = new StartTimer(game.Settings.MeasureStart);
        // the pages the first frame showed last time decode while the device and the scene are made
        _prefetch = PagePrefetch.Start(_engine.Services, TextureCache.Gap, TextureCache.WhiteBlock);
        _audio = _engine.Services.Audio as DesktopAudio;
        // the first scene's music starts once its first picture is on screen
        _audio?.HoldMusic();
        _os = _engine.Services.Os;
        if (_os is DesktopOsServices desktop) desktop.DisplayWishesChanged += ApplyDisplayWishes;
        ApplyDisplayWishes();
        _sink = new EngineInputSink(_engine);
        SdlEventWatch.Install(_input);
    }

    protected override void Initialize()
    {
        base.Initialize();
        // The last run ended in full screen: open in full screen, not windowed first.
        if (_settings.Fullscreen) ApplyDisplaySettings();
    }

    protected override void LoadContent()
    {
        // The framework makes the real window with the graphics device, putting its own icon on it.
        WindowIcon.Apply(Window.Handle, _engine.Services.ContentRoot, _engine.Log);
        _renderer = new GameRenderer(GraphicsDevice, _engine.Services.ContentRoot, _engine.Log, _prefetch);
        _present = new FramePresenter(_renderer);
    }

    protected override void Update(GameTime gameTime)
    {
        DevelopmentCrash.At(DevelopmentCrash.AtFrame);
        if (_fullscreenToggleRequested)
        {
            _fullscreenToggleRequested = false;
            var settings = _settings;
            settings.Fullscreen = !_graphics.IsFullScreen;
        }

        ApplyDisplaySettings();
        UpdatePause();
        SdlEventWatch.SetLetterbox(Letterbox.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height));

        var steps = _clock.StepsFor(gameTime.ElapsedGameTime.TotalSeconds);
        // The first scene is built in the first step: the first frame shows it, not an empty black picture.
        if (_engine.Time.FrameCount == 0) steps = Math.Max(steps, 1);
        // a replay watched faster runs more steps a frame; a level being resumed owes its replayed ones
        steps = _engine.Pace.StepsFor(steps);
        if (IsActive) _pads.Poll(_sink, _input);
        if (_engine.Pace.Paused && _engine.Time.FrameCount > 0)
        {
            _input.DeliverStep(_sink);
            _engine.HandleInterfaceOnly();
            steps = 0;
        }

        for (var i = 0; i < steps; i++)
        {
            _input.DeliverStep(_sink);
            _engine.Step();
        }

        _audio?.Update();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var back = GraphicsDevice.PresentationParameters;
        if (_present is not null && _renderer is not null)
        {
            _probe?.BeforeFrame?.Invoke(_renderer, _framesDrawn);
            _engine.BuildDrawList(_drawList);
            _present.Present(_drawList, back.BackBufferWidth, back.BackBufferHeight);
            if (_probe?.AfterFrame?.Invoke(_renderer, _framesDrawn) == true) Exit();
            _framesDrawn++;
        }

        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // After the frame is on screen: a slow start shows in a player's log.
        var shown = _startTimer.PictureShown;
        var measured = _startTimer.FramePresented(_drawList, _engine);
        if (!shown && _startTimer.PictureShown && _renderer is not null) RememberFirstPages(_renderer.LoadedPages);
        if (measured)
        {
            Exit();
            return;
        }

        // a first scene that draws nothing still gets its music, a moment later
        if (_startTimer.PictureShown || _engine.Time.FrameCount >= MusicHeldFrames) _audio?.ReleaseMusic();
    }

    private void RememberFirstPages(IReadOnlyList<string> pages)
    {
        _prefetch.Drop();
        try
        {
            PagePrefetch.Remember(_engine.Services.DataFolder, pages);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Write($"Drawing: cannot keep the list of the first frame's pages: {e.Message}");
        }
    }

    /// <summary>Frame pacing and the screen saver follow what the game asked of the operating system.</summary>
    private void ApplyDisplayWishes()
    {
        IsFixedTimeStep = _probe is not { Unpaced: true };
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Math.Max(1, _os.TargetFrameRate));
        SdlNative.AllowScreenSaver(!_os.KeepScreenAwake);
    }

    private void UpdatePause()
    {
        var paused = !IsActive || SdlEventWatch.IsMinimised;
        if (paused == _paused) return;
        _paused = paused;
        // A button or key held while the window lost focus will never report its release here.
        if (paused) _engine.Input.ReleaseAll();
        _engine.SetApplicationPaused(paused);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var keyboard = Keyboard.GetState();
        var key = KeyMap.From(e.Key);
        // Full screen is the window's own business: the bound key (F11 unless changed) or Alt+Enter.
        if ((key != Platform.Input.Key.None && key == _engine.Input.Bindings.KeyFor(Platform.Input.GameAction.FullScreen))
            || (e.Key == Keys.Enter && (keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt))))
        {
            _fullscreenToggleRequested = true;
        }
        if (key != Platform.Input.Key.None) _input.Enqueue(new HostInputEvent(HostInputKind.KeyDown, default, key));
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        var key = KeyMap.From(e.Key);
        if (key != Platform.Input.Key.None) _input.Enqueue(new HostInputEvent(HostInputKind.KeyUp, default, key));
    }

    /// <summary>
    /// The settings say how the window should be (the settings popup, F11 and a reset of
    /// all data all change them there); the window follows when it differs.
    /// </summary>
    private void ApplyDisplaySettings()
    {
        bool fullscreen = _settings.Fullscreen, vsync = _settings.VSync;
        if (fullscreen == _graphics.IsFullScreen && vsync == _graphics.SynchronizeWithVerticalRetrace) return;
        _graphics.SynchronizeWithVerticalRetrace = vsync;
        if (fullscreen != _graphics.IsFullScreen)
        {
            if (fullscreen)
            {
                var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                _graphics.PreferredBackBufferWidth = display.Width;
                _graphics.PreferredBackBufferHeight = display.Height;
            }
            else
            {
                var (width, height) = _settings.WindowSize;
                _graphics.PreferredBackBufferWidth = width;
                _graphics.PreferredBackBufferHeight = height;
            }

            _graphics.IsFullScreen = fullscreen;
        }

        _graphics.ApplyChanges();
    }

    /// <summary>A window the player resized keeps that size next time.</summary>
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        var settings = _settings;
        settings.WindowSize = (bounds.Width, bounds.Height);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            SdlEventWatch.Uninstall();
            Window.ClientSizeChanged -= OnClientSizeChanged;
            if (_os is DesktopOsServices desktop) desktop.DisplayWishesChanged -= ApplyDisplayWishes;
            _engine.Dispose();
            _present?.Dispose();
            _renderer?.Dispose();
        }

        base.Dispose(disposing);
    }
}

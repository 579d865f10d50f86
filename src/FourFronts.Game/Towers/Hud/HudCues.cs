using System.Numerics;
using FourFronts.Game.Level;
using FourFronts.Game.Towers.Skills;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// What the sounds tell, shown too, so the game plays fully with the sound off: the wave
/// counter swells when a wave sets off, the hearts counter when a unit reaches the base (beside
/// the red alarm), and a support item says "READY" on its button when its cool-down ends.
/// The cues only swell and show a word: nothing flashes, whatever the comfort settings.
/// </summary>
public sealed class HudCues : Component
{
    /// <summary>Real seconds a counter swells, and how much at most.</summary>
    public const float PulseSeconds = 0.8f;

    public const float PulseGrowth = 0.3f;

    /// <summary>Real seconds a support item's "READY" stays up.</summary>
    public const float ReadySeconds = 1.6f;

    public const string ReadyName = "Ready";

    private int _wave = int.MinValue;
    private int _hearts = int.MinValue;
    private float _wavePulse;
    private float _heartPulse;
    private readonly List<(UiSupporter Item, SceneObject Word, bool WasCooling)> _items = [];
    private readonly List<float> _readyLeft = [];

    /// <summary>A cue is showing for the wave counter, the hearts counter, or any item.</summary>
    public bool WaveCueShowing => _wavePulse > 0f;

    public bool HeartCueShowing => _heartPulse > 0f;

    public bool ReadyCueShowing(int item) => item < _readyLeft.Count && _readyLeft[item] > 0f;

    protected override void Update()
    {
        var level = ThePrefabLevel.Instance;
        var board = TheUiGameplay.Instance;
        if (level is null || board is null) return;
        var dt = Time.UnscaledDeltaTime;

        if (_wave != int.MinValue && level.m_iCurrentWave > _wave) _wavePulse = PulseSeconds;
        if (_hearts != int.MinValue && level.m_iCurrentHeart < _hearts) _heartPulse = PulseSeconds;
        _wave = level.m_iCurrentWave;
        _hearts = level.m_iCurrentHeart;
        _wavePulse = Pulse(board.m_txtWave, _wavePulse, dt);
        _heartPulse = Pulse(board.m_txtCurrentHeart, _heartPulse, dt);
        WatchItems(dt);
    }

    /// <summary>Swells the counter's badge along a hump, back to its size at the end.</summary>
    private static float Pulse(Text counter, float left, float dt)
    {
        if (left <= 0f) return 0f;
        left = MathF.Max(0f, left - dt);
        var t = 1f - left / PulseSeconds;
        var scale = 1f + PulseGrowth * 4f * t * (1f - t);
        var badge = counter.SceneObject.Parent ?? counter.SceneObject;
        badge.Transform.LocalScale = new Vector2(scale, scale);
        return left;
    }

    private void WatchItems(float dt)
    {
        if (TheSkillManager.Instance is not { } skills) return;
        if (_items.Count != skills.LIST_UI_SUPPORT.Count) Attach(skills);
        for (var i = 0; i < _items.Count; i++)
        {
            var (item, word, wasCooling) = _items[i];
            var cooling = item.fResetTime > 0f && item.GetNumber() > 0;
            if (wasCooling && !cooling) _readyLeft[i] = ReadySeconds;
            _items[i] = (item, word, cooling);
            if (_readyLeft[i] <= 0f) continue;
            _readyLeft[i] = MathF.Max(0f, _readyLeft[i] - dt);
            word.SetActive(_readyLeft[i] > 0f);
        }
    }

    /// <summary>Gives each support button its "READY" word, once.</summary>
    private void Attach(TheSkillManager skills)
    {
        _items.Clear();
        _readyLeft.Clear();
        foreach (var item in skills.LIST_UI_SUPPORT)
        {
            var button = item.buSupporter.SceneObject;
            var word = button.FindChild(ReadyName) ?? MakeWord(button);
            word.SetActive(false);
            _items.Add((item, word, false));
            _readyLeft.Add(0f);
        }
    }

    private static SceneObject MakeWord(SceneObject button)
    {
        var text = UiBuild.Label(button, ReadyName, "READY", new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(150f, 40f), 30f,
            TextAlign.Center, FontFace.Display, Colour.FromBytes(255, 214, 64));
        text.OutlineWidth = 3f;
        text.RaycastTarget = false;
        return text.SceneObject;
    }
}

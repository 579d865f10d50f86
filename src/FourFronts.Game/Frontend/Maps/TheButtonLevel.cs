using System.Globalization;
using System.Numerics;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Frontend.Maps;

/// <summary>
/// One level on the level map: its number and a picture that tells open from locked and
/// shows the stars of the hardest difficulty won. A tap on an open level opens the
/// level-start popup; a drag that starts on it turns the page instead.
/// </summary>
public sealed class TheButtonLevel : Component, IFocusTarget
{
    /// <summary>Half the side of the square a press must land in (world units).</summary>
    public const float HalfSide = 0.55f;

    public const float HoverScale = 1.08f;
    public const float PressedScale = 0.94f;

    /// <summary>Where the number stands on the button: above the stars, or under the padlock.</summary>
    public const float NumberHeight = 0.14f;
    public const float LockedNumberHeight = -0.5f;

    public int m_iIndexLevel;
    public Vector2 m_vMouseDown;
    public Vector2 m_vMouseUp;
    public bool m_bUnlockedLevel;

    public SpriteRenderer thisRender = null!;
    public TextMesh? txtNumber;

    private bool _held;

    /// <summary>What opens this level, in one line; made once, shown on a press or under the pointer.</summary>
    private string _openHint = "";

    /// <summary>Works out the lock, the number and the picture from the progress record.</summary>
    public void Init()
    {
        var player = TheDataManager.THE_PLAYER_DATA;
        var w = player.CURRENT_WORLD;
        var i = m_iIndexLevel;
        m_bUnlockedLevel = i == 0 || player.CheckUnlockLevel(w, i - 1);
        _openHint = "WIN LEVEL " + i.ToString(CultureInfo.InvariantCulture) + " TO OPEN LEVEL " + (i + 1).ToString(CultureInfo.InvariantCulture);
        if (txtNumber is not null)
        {
            txtNumber.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            // a locked level's number sits under its padlock, an open one's above its stars
            txtNumber.Transform.LocalPosition = new Vector3(0f, m_bUnlockedLevel ? NumberHeight : LockedNumberHeight, 0f);
            txtNumber.CharacterSize = m_bUnlockedLevel ? 0.5f : 0.34f;
        }
        var map = Main_LevelSelection.Instance;
        if (map is null) return;
        var e = player.GetStarOfLevel(w, DIFFICUFT.Easy, i);
        var n = player.GetStarOfLevel(w, DIFFICUFT.Normal, i);
        var h = player.GetStarOfLevel(w, DIFFICUFT.Hard, i);
        thisRender.Sprite = PictureFor(map, m_bUnlockedLevel, e, n, h);
    }

    /// <summary>
    /// The picture of a level: a won and open level shows the stars of the hardest
    /// difficulty with at least one star; an open level never won the "next" picture; any
    /// other the locked one.
    /// </summary>
    public static Sprite? PictureFor(Main_LevelSelection map, bool open, int e, int n, int h)
    {
        if (e >= 1 && open)
        {
            if (h >= 1) return Entry(map.LIST_SPRITE_LEVEL_HARD, h - 1);
            if (n >= 1) return Entry(map.LIST_SPRITE_LEVEL_NORMAL, n - 1);
            return Entry(map.LIST_SPRITE_LEVEL_EASY, e - 1);
        }

        return e == -1 && open ? map.sprNextLevel : map.sprUnlockLevel;
    }

    private static Sprite? Entry(List<Sprite?> list, int index) => index >= 0 && index < list.Count ? list[index] : null;

    protected override void OnMouseDown()
    {
        m_vMouseDown = Main_LevelSelection.PointerOnMap();
        _held = true;
    }

    protected override void OnMouseUpAsButton()
    {
        _held = false;
        if (TheUIManager.Instance?.isShowing == true || Main_LevelSelection.Instance?.IsStartPopupOpen == true) return;
        m_vMouseUp = Main_LevelSelection.PointerOnMap();
        if (!LevelMapSwipe.IsTap(m_vMouseDown, m_vMouseUp)) return;
        Press();
    }

    /// <summary>What a tap does: a locked level answers with the back sound and a hint, an open one opens the level-start popup.</summary>
    public void Press()
    {
        var map = Main_LevelSelection.Instance;
        var test = TheDataManager.Instance?.eCURRENT_MODE == TheDataManager.MODE.Test;
        if (!test && !m_bUnlockedLevel)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickBack);
            map?.ShowHint(_openHint);
            return;
        }

        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        OpenStartPopup();
    }

    /// <summary>Makes this the chosen level and opens the level-start popup with its picture.</summary>
    public void OpenStartPopup()
    {
        var map = Main_LevelSelection.Instance;
        var player = TheDataManager.THE_PLAYER_DATA;
        player.iCurrentLevel = m_iIndexLevel;
        var level = TheDataManager.Instance?.GetLevel(player.CURRENT_WORLD, player.iCurrentLevel + 1);
        var icon = level?.TemplateComponent<LevelIcon>()?.IconSprite;
        map?.m_PopupStartLevel?.Show(icon);
    }

    protected override void OnEnable() => SceneObject.Engine.Focus.MapTargets.Add(this);

    protected override void OnDisable() => SceneObject.Engine.Focus.MapTargets.Remove(this);

    /// <summary>The level's square on the screen.</summary>
    public PixelRect FocusRect
    {
        get
        {
            if (Camera.Main is not { } camera) return default;
            var c = Transform.Position;
            var a = camera.WorldToScreenPoint(new Vector3(c.X - HalfSide, c.Y + HalfSide, 0f));
            var b = camera.WorldToScreenPoint(new Vector3(c.X + HalfSide, c.Y - HalfSide, 0f));
            return new PixelRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    public bool CanTakeFocus => IsActiveAndEnabled && TheUIManager.Instance?.isShowing != true && Main_LevelSelection.Instance?.IsStartPopupOpen != true;

    /// <summary>The keys start on the level the player is on.</summary>
    public bool FocusFirst => m_iIndexLevel == TheDataManager.THE_PLAYER_DATA.iCurrentLevel;

    public void PressFromFocus() => Press();

    protected override void Update()
    {
        if (!Input.PointerHeld) _held = false;
        var camera = Camera.Main;
        if (camera is null) return;
        var pointer = camera.ScreenToWorldPoint(Input.PointerPosition);
        var centre = Transform.Position;
        var over = MathF.Abs(pointer.X - centre.X) <= HalfSide && MathF.Abs(pointer.Y - centre.Y) <= HalfSide
            && !Input.IsPointerOverUi;
        var focus = SceneObject.Engine.Focus;
        if (focus.Visible && focus.Focused == this)
        {
            over = true;
            if (!m_bUnlockedLevel && Main_LevelSelection.Instance is { IsStartPopupOpen: false } keyed) keyed.ShowHint(_openHint);
        }

        var scale = _held && over ? PressedScale : over && !Input.PointerHeld ? HoverScale : 1f;
        if (over && !m_bUnlockedLevel && Main_LevelSelection.Instance is { } map && !map.IsStartPopupOpen) map.ShowHint(_openHint);
        Transform.LocalScale = new Vector2(scale, scale);
    }
}

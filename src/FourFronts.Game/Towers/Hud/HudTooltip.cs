using FourFronts.Game.Frontend.Keyboard;
using System.Globalization;
using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// The tooltip: over a buy button of the build menu, the kind's figures (and its range drawn
/// round the chosen spot), beside the menu and never over another choice; over the upgrade
/// button, the damage per second it buys, beside the tower panel and never over its title;
/// over a tower on the map whose panel is not open, its figures now and at the next level,
/// and over an enemy its name, health, speed and whether it flies, both beside the pointer.
/// It says nothing the screen already shows. The text is rewritten only when what it
/// describes changes.
/// </summary>
public sealed class HudTooltip : Component
{
    /// <summary>An enemy this close to the pointer, in world units, is the one hovered.</summary>
    public const float EnemyHoverDistance = 0.45f;

    /// <summary>Canvas pixels of one line of the tooltip's text, and round it.</summary>
    public const float LineHeight = 29f;

    public const float Padding = 18f;

    /// <summary>Canvas pixels between the pointer and the tooltip's corner.</summary>
    private static readonly Vector2 PointerGap = new(28f, 28f);

    public UiRect Panel = null!;
    public Text BodyText = null!;

    /// <summary>The range preview round the chosen spot; scaled by range × 0.7 like the towers' circles.</summary>
    public SceneObject RangePreview = null!;

    /// <summary>With the pointer at rest, the field is searched for the enemy under it this often (steps); it moves, so it is searched at all.</summary>
    public const int RescanSteps = 6;

    private object? _subject;
    private int _subjectFigure = -1;
    private InputDevice _subjectDevice;
    private TheEnemy? _hovered;
    private Vector2 _searchedAt = new(float.NaN);
    private int _stepsSinceSearch;

    protected override void Start() => Hide();

    protected override void Update()
    {
        var track = TrackOfBuildingPlayer.Instance;
        if (track is null) return;
        var focus = SceneObject.Engine.Focus;
        var keyed = focus.Visible && focus.Focused is Button;
        if (!Input.HasPointer && !keyed)
        {
            if (_subject is not null) Hide();
            return;
        }

        // The keyboard's or pad's focus counts as the pointer: beside the open menu, so the tip covers none of its choices.
        var pointer = keyed ? BesideMenu(track) : Input.PointerPosition;
        if (_subject is not null && _subjectDevice != Input.LastDevice) _subject = null;
        _subjectDevice = Input.LastDevice;

        if (TrackOfBuildingPlayer.IsShowing(track.POPUP_BUILDING_PLAYER) && HoveredEntry(track) is { } entry)
        {
            ShowKind(track, entry);
            Beside(Rect(track.POPUP_BUILDING_PLAYER), Rect(entry.buBuy.SceneObject));
            return;
        }

        RangePreview.SetActive(false);
        var panelOpen = TrackOfBuildingPlayer.IsShowing(track.POPUP_PROPERTIES);
        if (panelOpen && track.m_ThePlayer is { } chosen
            && (track.buUpgradePlayer.IsHovered || (keyed && focus.Focused == track.buUpgradePlayer)))
        {
            ShowUpgrade(chosen);
            Beside(Rect(track.POPUP_PROPERTIES), Rect(track.buUpgradePlayer.SceneObject));
            return;
        }

        if (keyed || Input.IsPointerOverUi || Camera.Main is not { } camera)
        {
            Hide();
            return;
        }

        var world = camera.ScreenToWorldPoint(pointer);
        var point = new Vector2(world.X, world.Y);
        if (HoveredEnemy(pointer, point) is { } enemy)
        {
            ShowEnemy(enemy);
        }
        else if (TowerNear(point) is { } tower && !(panelOpen && ReferenceEquals(tower, track.m_ThePlayer)))
        {
            // a tower whose panel is open is described there already
            ShowTower(tower);
        }
        else
        {
            Hide();
            return;
        }

        Place(pointer);
    }

    /// <summary>The top-right corner of the open build or tower menu, where a tip for the focused choice starts.</summary>
    private Vector2 BesideMenu(TrackOfBuildingPlayer track)
    {
        var menu = TrackOfBuildingPlayer.IsShowing(track.POPUP_BUILDING_PLAYER) ? track.POPUP_BUILDING_PLAYER : track.POPUP_PROPERTIES;
        if (menu.GetComponent<UiRect>() is not { } rect) return Input.PointerPosition;
        var r = rect.CanvasRect;
        return new Vector2(r.X + r.Width, r.Y) - PointerGap;
    }

    private ConfigBuy? HoveredEntry(TrackOfBuildingPlayer track)
    {
        var focus = SceneObject.Engine.Focus;
        foreach (var entry in track.LIST_BUTTON_BUY_PLAYER)
        {
            var keyed = focus.Visible && focus.Focused == entry.buBuy;
            if ((entry.buBuy.IsHovered || keyed) && entry.m_SoldierData is not null) return entry;
        }

        return null;
    }

    private void ShowKind(TrackOfBuildingPlayer track, ConfigBuy entry)
    {
        var data = entry.m_SoldierData;
        if (!ReferenceEquals(_subject, entry))
        {
            _subject = entry;
            SetText(TowerInfoText.KindTooltip(data, BindingText.BuildHint((int)entry.eKindOfPlayer)));
        }

        Panel.SceneObject.SetActive(true);
        if (track.objPlayerPosWasChoose is not { } spot) return;
        var size = data.GetRange(LEVEL.level_1) * 0.7f;
        RangePreview.Transform.Position = spot.Transform.Position with { Z = RangePreview.Transform.Position.Z };
        RangePreview.Transform.LocalScale = new Vector2(size, size);
        RangePreview.SetActive(true);
    }

    private void ShowTower(ThePlayer tower)
    {
        if (!ReferenceEquals(_subject, tower) || _subjectFigure != (int)tower.eLevel)
        {
            _subject = tower;
            _subjectFigure = (int)tower.eLevel;
            SetText(TowerInfoText.TowerTooltip(tower.m_SoldierData, tower.eLevel, BindingText.For(GameAction.Upgrade), BindingText.For(GameAction.Sell)));
        }

        Panel.SceneObject.SetActive(true);
    }

    private void ShowUpgrade(ThePlayer tower)
    {
        // the upgrade button is its own subject, apart from the tower it upgrades
        static object SubjectOf(ThePlayer t) => t.m_SoldierData;

        // the figures change with the level: the text follows it, and only then
        if (!ReferenceEquals(_subject, SubjectOf(tower)) || _subjectFigure != (int)tower.eLevel)
        {
            _subject = SubjectOf(tower);
            _subjectFigure = (int)tower.eLevel;
            SetText(TowerInfoText.UpgradeTooltip(tower.m_SoldierData, tower.eLevel));
        }

        Panel.SceneObject.SetActive(true);
    }

    private void ShowEnemy(TheEnemy enemy)
    {
        // health changes with every hit: the text follows it, and only then
        if (!ReferenceEquals(_subject, enemy) || _subjectFigure != enemy.m_iCurrentHeart)
        {
            _subject = enemy;
            _subjectFigure = enemy.m_iCurrentHeart;
            SetText(EnemyText(enemy));
        }

        Panel.SceneObject.SetActive(true);
    }

    /// <summary>"Jeep\nHealth 40 / 54   Speed 1.15\nGround unit, 1 heart if it gets through".</summary>
    public static string EnemyText(TheEnemy enemy)
    {
        var data = enemy.m_EnemyData;
        var kind = data.isAirforce ? "Flies: only anti-aircraft towers reach it" : "Ground unit";
        var carried = data.iSoldierToBring > 0 ? string.Create(CultureInfo.InvariantCulture, $"\nMay carry {data.iSoldierToBring} soldiers") : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"{data.strName}\nHealth {Math.Max(0, enemy.m_iCurrentHeart)} / {enemy.m_iOriginalBlood}   Speed {data.fSpeedMove:0.##}\n{kind}{carried}\nCosts {data.iDamage} {(data.iDamage == 1 ? "heart" : "hearts")} if it gets home");
    }

    /// <summary>
    /// The enemy under the pointer: searched for among all when the pointer moves and a few times
    /// a second while it rests; in between, the one found stays while it is alive and under it.
    /// A crowd of thousands is not searched every step for a pointer that did not move.
    /// </summary>
    private TheEnemy? HoveredEnemy(Vector2 pointer, Vector2 point)
    {
        if (pointer != _searchedAt || ++_stepsSinceSearch >= RescanSteps)
        {
            _searchedAt = pointer;
            _stepsSinceSearch = 0;
            _hovered = EnemyNear(point);
            return _hovered;
        }

        if (_hovered is { isLive: true } enemy && Vector2.Distance(enemy.POS, point) < EnemyHoverDistance) return enemy;
        _hovered = null;
        return null;
    }

    private static TheEnemy? EnemyNear(Vector2 point)
    {
        var registry = TheEnemyManager.Instance;
        if (registry is null) return null;
        TheEnemy? best = null;
        var bestDistance = EnemyHoverDistance;
        foreach (var enemy in registry.LIST_ENEMY_ON_GAMEPLAY)
        {
            if (!enemy.isLive) continue;
            var d = Vector2.Distance(enemy.POS, point);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = enemy;
        }

        return best;
    }

    private static ThePlayer? TowerNear(Vector2 point)
    {
        var gameplay = Main_Gameplay.Instance;
        if (gameplay is null) return null;
        foreach (var tower in gameplay.LIST_TOWER_IN_GAMEPLAY)
            if (Vector2.Distance(tower.POS, point) <= TrackOfBuildingPlayer.TouchDistance) return tower;
        return null;
    }

    /// <summary>The widest a tooltip gets, and a generous width of one character of its text, in canvas pixels.</summary>
    public const float MaxWidth = 820f;

    public const float CharacterWidth = 15.5f;

    /// <summary>Writes the text and fits the panel to its lines.</summary>
    private void SetText(string text)
    {
        _text = text;
        _placedFor = default;
        Show(text);
    }

    private void Show(string text)
    {
        BodyText.Value = text;
        Panel.Size = Measure(text);
        if (BodyText.SceneObject.GetComponent<UiRect>() is { } body) body.Size = Panel.Size - new Vector2(2f * Padding, 2f * Padding);
    }

    /// <summary>The panel for a text: as tall as its lines, about as wide as the longest, in canvas pixels.</summary>
    public static Vector2 Measure(string text)
    {
        var lines = 1;
        var longest = 0;
        var run = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                run = 0;
                continue;
            }

            longest = Math.Max(longest, ++run);
        }

        return new Vector2(Math.Min(MaxWidth, longest * CharacterWidth + 2f * Padding + 8f), lines * LineHeight + 2f * Padding);
    }

    private static PixelRect Rect(SceneObject element) => element.GetComponent<UiRect>()?.CanvasRect ?? default;

    private string _text = "";
    private (string Text, PixelRect Menu, PixelRect Item, float Scale) _placedFor;
    private readonly List<PixelRect> _standing = [];

    private Canvas? Canvas => Panel.SceneObject.Parent?.GetComponent<Canvas>();

    /// <summary>A rectangle on the screen in the canvas's own pixels, where the tooltip's offset is given.</summary>
    private PixelRect OnCanvas(PixelRect screen)
    {
        var (origin, pixel) = Canvas?.Frame() ?? (Vector2.Zero, 1f);
        return new PixelRect((screen.X - origin.X) / pixel, (screen.Y - origin.Y) / pixel, screen.Width / pixel, screen.Height / pixel);
    }

    /// <summary>Clear of <paramref name="menu"/>, its choice and the standing HUD (see <see cref="TooltipPlacement"/>); placed again only when one of them changes.</summary>
    private void Beside(PixelRect menu, PixelRect item)
    {
        var canvas = Canvas;
        var key = (_text, menu, item, canvas?.Scale ?? 1f);
        if (key != _placedFor)
        {
            _placedFor = key;
            _standing.Clear();
            if (Panel.SceneObject.Parent?.GetComponent<HudReflow>() is { } reflow)
            {
                foreach (var part in reflow.StandingOnScreen()) _standing.Add(OnCanvas(part));
                if (reflow.ItemStrip is { SceneObject.ActiveInHierarchy: true }) _standing.Add(reflow.ItemStripArea());
            }

            var size = canvas?.LogicalSize ?? new Vector2(DrawList.CanvasWidth, DrawList.CanvasHeight);
            var placed = TooltipPlacement.Choose(_text, Measure, OnCanvas(menu), OnCanvas(item), _standing, size);
            if (placed.Text != BodyText.Value) Show(placed.Text);
            Panel.Offset = new Vector2(placed.Rect.X + placed.Rect.Width / 2f, placed.Rect.Y + placed.Rect.Height / 2f);
        }
    }

    /// <summary>Beside the pointer, turned to the other side where the canvas ends.</summary>
    private void Place(Vector2 pointer)
    {
        if (BodyText.Value != _text) Show(_text);
        var size = Panel.Size;
        var canvas = Canvas?.LogicalSize ?? new Vector2(DrawList.CanvasWidth, DrawList.CanvasHeight);
        var at = OnCanvas(new PixelRect(pointer.X, pointer.Y, 0f, 0f));
        var x = at.X + PointerGap.X + size.X / 2f;
        var y = at.Y + PointerGap.Y + size.Y / 2f;
        if (x + size.X / 2f > canvas.X) x = at.X - PointerGap.X - size.X / 2f;
        if (y + size.Y / 2f > canvas.Y) y = at.Y - PointerGap.Y - size.Y / 2f;
        Panel.Offset = new Vector2(x, y);
        _placedFor = default;
    }

    private void Hide()
    {
        _subject = null;
        _subjectFigure = -1;
        Panel.SceneObject.SetActive(false);
        RangePreview.SetActive(false);
    }
}

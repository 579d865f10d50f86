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
/// The tooltip beside the pointer: over a buy button of the build menu, the kind's figures
/// (and its range drawn round the chosen spot); over the upgrade or sale button, or over a
/// tower on the map, the tower's figures now and at the next level; over an enemy, its name,
/// health, speed and whether it flies. The text is rewritten only when what it describes changes.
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

    public UiRect panel = null!;
    public Text txtBody = null!;

    /// <summary>The range preview round the chosen spot; scaled by range × 0.7 like the towers' circles.</summary>
    public SceneObject objRangePreview = null!;

    private object? _subject;
    private int _subjectFigure = -1;
    private InputDevice _subjectDevice;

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

        // The keyboard's or pad's focus counts as the pointer, at the focused button's corner.
        var pointer = keyed && focus.Focused is IFocusTarget target ? new Vector2(target.FocusRect.X + target.FocusRect.Width, target.FocusRect.Y) : Input.PointerPosition;
        if (_subject is not null && _subjectDevice != Input.LastDevice) _subject = null;
        _subjectDevice = Input.LastDevice;

        if (TrackOfBuildingPlayer.IsShowing(track.POPUP_BUILDING_PLAYER) && HoveredEntry(track) is { } entry)
        {
            ShowKind(track, entry);
            Place(pointer);
            return;
        }

        objRangePreview.SetActive(false);
        if (TrackOfBuildingPlayer.IsShowing(track.POPUP_PROPERTIES) && track.m_ThePlayer is { } chosen
            && (track.buUpgradePlayer.IsHovered || track.buSellPlayer.IsHovered || (keyed && (focus.Focused == track.buUpgradePlayer || focus.Focused == track.buSellPlayer))))
        {
            ShowTower(chosen);
            Place(pointer);
            return;
        }

        if (keyed || Input.IsPointerOverUi || Camera.Main is not { } camera)
        {
            Hide();
            return;
        }

        var world = camera.ScreenToWorldPoint(pointer);
        var point = new Vector2(world.X, world.Y);
        if (EnemyNear(point) is { } enemy)
        {
            ShowEnemy(enemy);
        }
        else if (TowerNear(point) is { } tower)
        {
            ShowTower(tower);
        }
        else
        {
            Hide();
            return;
        }

        Place(pointer);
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

        panel.SceneObject.SetActive(true);
        if (track.objPlayerPosWasChoose is not { } spot) return;
        var size = data.GetRange(LEVEL.level_1) * 0.7f;
        objRangePreview.Transform.Position = spot.Transform.Position with { Z = objRangePreview.Transform.Position.Z };
        objRangePreview.Transform.LocalScale = new Vector2(size, size);
        objRangePreview.SetActive(true);
    }

    private void ShowTower(ThePlayer tower)
    {
        if (!ReferenceEquals(_subject, tower) || _subjectFigure != (int)tower.eLevel)
        {
            _subject = tower;
            _subjectFigure = (int)tower.eLevel;
            SetText(TowerInfoText.TowerTooltip(tower.m_SoldierData, tower.eLevel, BindingText.For(GameAction.Upgrade), BindingText.For(GameAction.Sell)));
        }

        panel.SceneObject.SetActive(true);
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

        panel.SceneObject.SetActive(true);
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

    /// <summary>Writes the text and fits the panel's height to its lines.</summary>
    private void SetText(string text)
    {
        txtBody.Value = text;
        var lines = 1;
        foreach (var ch in text)
            if (ch == '\n') lines++;
        var height = lines * LineHeight + 2f * Padding;
        panel.Size = panel.Size with { Y = height };
        if (txtBody.SceneObject.GetComponent<UiRect>() is { } body) body.Size = new Vector2(panel.Size.X - 2f * Padding, height - 2f * Padding);
    }

    /// <summary>Beside the pointer, turned to the other side where the canvas ends.</summary>
    private void Place(Vector2 pointer)
    {
        var size = panel.Size;
        var x = pointer.X + PointerGap.X + size.X / 2f;
        var y = pointer.Y + PointerGap.Y + size.Y / 2f;
        if (x + size.X / 2f > DrawList.CanvasWidth) x = pointer.X - PointerGap.X - size.X / 2f;
        if (y + size.Y / 2f > DrawList.CanvasHeight) y = pointer.Y - PointerGap.Y - size.Y / 2f;
        panel.Offset = new Vector2(x, y);
    }

    private void Hide()
    {
        _subject = null;
        _subjectFigure = -1;
        panel.SceneObject.SetActive(false);
        objRangePreview.SetActive(false);
    }
}

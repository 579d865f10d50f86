using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Keyboard;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// A level played from the keyboard or a pad. With nothing open, the arrows (the d-pad, the
/// stick) move a selection over the build spots and towers in road order, shown by the focus
/// ring; Confirm opens the spot's build menu or the tower's panel as a tap would, where the
/// arrows move over its buttons. The number keys build on a selected spot, Upgrade and Sell
/// act on a selected tower, without opening anything first. Every act is the tap or the
/// button press the mouse would make, so gold, sounds and notices stay the same.
/// </summary>
public sealed class BuildSpotCursor : Component, IFocusScene
{
    /// <summary>The ring's side around a spot, in world units (a spot is about one unit across).</summary>
    public const float RingSide = 1.1f;

    private static readonly GameAction[] BuildActions =
        [GameAction.Build1, GameAction.Build2, GameAction.Build3, GameAction.Build4, GameAction.Build5, GameAction.Build6];

    private readonly List<Vector2> _points = [];

    /// <summary>The selected spot or tower, by its place on the map; null until a key picks one.</summary>
    public Vector2? Selected { get; private set; }

    public FocusRegion FocusRegion
    {
        get
        {
            var track = TrackOfBuildingPlayer.Instance;
            if (track is not null && TrackOfBuildingPlayer.IsShowing(track.POPUP_BUILDING_PLAYER)) return FocusRegion.Inside(track.POPUP_BUILDING_PLAYER);
            if (track is not null && TrackOfBuildingPlayer.IsShowing(track.POPUP_PROPERTIES)) return FocusRegion.Inside(track.POPUP_PROPERTIES);
            return FocusRegion.Nowhere;
        }
    }

    public bool FocusEdge(GameAction direction) => false;

    protected override void OnEnable() => KeyboardFocus.Scene = this;

    protected override void OnDisable()
    {
        if (KeyboardFocus.Scene == this) KeyboardFocus.Scene = null;
        SceneObject.Engine.Focus.Marked = null;
    }

    protected override void Update()
    {
        var focus = SceneObject.Engine.Focus;
        var track = TrackOfBuildingPlayer.Instance;
        var menuOpen = track is not null && (TrackOfBuildingPlayer.IsShowing(track.POPUP_BUILDING_PLAYER) || TrackOfBuildingPlayer.IsShowing(track.POPUP_PROPERTIES));
        if (track is null || TheUIManager.Instance?.isShowing == true || menuOpen)
        {
            focus.Marked = null;
            return;
        }

        var step = Input.TakeAction(GameAction.FocusLeft) || Input.TakeAction(GameAction.FocusUp) ? -1
            : Input.TakeAction(GameAction.FocusRight) || Input.TakeAction(GameAction.FocusDown) || Input.TakeAction(GameAction.FocusNext) ? 1
            : 0;
        if (step != 0) Move(step);

        if (Selected is { } at) ActOn(track, at);

        focus.Marked = Selected is { } shown ? RingAround(shown) : null;
    }

    /// <summary>Confirm on the level: opens the selected spot's build menu or tower's panel, as a tap there would.</summary>
    public void ConfirmSelection()
    {
        if (Selected is { } at && TheUIManager.Instance?.isShowing != true) TheEventManager.PostEvent_InputPlayer(at);
    }

    /// <summary>Moves the selection <paramref name="step"/> places along the roads, round at the ends.</summary>
    public void Move(int step)
    {
        Gather();
        if (_points.Count == 0) return;
        var at = Selected is { } selected ? IndexOf(selected) : -1;
        var next = at < 0 ? (step > 0 ? 0 : _points.Count - 1) : ((at + step) % _points.Count + _points.Count) % _points.Count;
        Selected = _points[next];
        SceneObject.Engine.Focus.ShowRing();
    }

    private void ActOn(TrackOfBuildingPlayer track, Vector2 at)
    {
        for (var i = 0; i < BuildActions.Length; i++)
        {
            if (!Input.ActionDown(BuildActions[i])) continue;
            TheEventManager.PostEvent_InputPlayer(at);
            if (track.objPlayerPosWasChoose is null) return;
            Input.TakeAction(BuildActions[i]);
            TowerShortcuts.BuyButton(track, (TheEnumManager.KIND_OF_PLAYER)i)?.Click();
            if (TrackOfBuildingPlayer.IsShowing(track.POPUP_BUILDING_PLAYER)) track.Hide();
            return;
        }

        var upgrade = Input.ActionDown(GameAction.Upgrade);
        if (!upgrade && !Input.ActionDown(GameAction.Sell)) return;
        TheEventManager.PostEvent_InputPlayer(at);
        if (track.m_ThePlayer is null) return;
        Input.TakeAction(upgrade ? GameAction.Upgrade : GameAction.Sell);
        (upgrade ? track.buUpgradePlayer : track.buSellPlayer).Click();
        if (TrackOfBuildingPlayer.IsShowing(track.POPUP_PROPERTIES)) track.Hide();
    }

    private void Gather()
    {
        _points.Clear();
        if (Main_Gameplay.Instance is not { } gameplay) return;
        foreach (var spot in gameplay.LIST_PlAYER_POS_IN_GAMEPLAY) _points.Add(spot.GetPos());
        foreach (var tower in gameplay.LIST_TOWER_IN_GAMEPLAY) _points.Add(tower.POS);
        if (ThePrefabLevel.Instance is { } level) RoadOrder.Sort(_points, level.LIST_ROAD_IN_LELVE);
    }

    private int IndexOf(Vector2 selected)
    {
        var best = -1;
        var bestDistance = TrackOfBuildingPlayer.TouchDistance;
        for (var i = 0; i < _points.Count; i++)
        {
            var d = Vector2.Distance(_points[i], selected);
            if (d > bestDistance) continue;
            bestDistance = d;
            best = i;
        }

        return best;
    }

    private static PixelRect? RingAround(Vector2 world)
    {
        if (Camera.Main is not { } camera) return null;
        var half = RingSide / 2f;
        var a = camera.WorldToScreenPoint(new Vector3(world.X - half, world.Y + half, 0f));
        var b = camera.WorldToScreenPoint(new Vector3(world.X + half, world.Y - half, 0f));
        return new PixelRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}

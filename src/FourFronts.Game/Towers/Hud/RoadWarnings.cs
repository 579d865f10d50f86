using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Level.Asset;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// A warning at the entrance of every road that a group of the next wave (the one on the
/// next-wave card) will take while no tower can reach that road: the group's family icon in a
/// pulsing amber ring and the words "NO TOWER IN REACH", so it reads without its colour too.
/// It goes as soon as a tower that can shoot that group reaches the road anywhere, and when
/// the level ends. Looked at again only when the wave, the towers or their levels change.
/// </summary>
public sealed class RoadWarnings : Component
{
    public const string Words = "NO TOWER IN REACH";

    /// <summary>How far inside the field's edges the warning sits, so it is never cut off.</summary>
    public const float EdgeInset = 0.9f;

    /// <summary>Half the width of the words in world units, with a margin.</summary>
    public const float WordsHalfWidth = 1.6f;

    /// <summary>Seconds of one pulse of the ring.</summary>
    public const float PulseSeconds = 1.2f;

    public static readonly Colour Amber = Colour.FromBytes(255, 186, 40);

    /// <summary>One warning per road at most (four roads and a flight path).</summary>
    public Marker[] Markers = [];

    public Sprite? SoldierSprite;
    public Sprite? TankSprite;
    public Sprite? AirplaneSprite;

    private readonly List<isRoad> _warned = [];
    private int _signature = int.MinValue;
    private float _pulse;

    protected override void Update()
    {
        var level = ThePrefabLevel.Instance;
        var towers = Main_Gameplay.Instance?.LIST_TOWER_IN_GAMEPLAY;
        if (level is null || towers is null) return;
        var signature = Signature(level, towers);
        if (signature != _signature)
        {
            _signature = signature;
            Place(level, towers);
        }

        Pulse();
    }

    /// <summary>The roads warned about now, in the order of the next wave's groups.</summary>
    public IReadOnlyList<isRoad> Warned => _warned;

    /// <summary>What the warnings depend on: the game's state, the wave, the roads, the spots, and every tower's place and level.</summary>
    private static int Signature(ThePrefabLevel level, List<Towers.Units.ThePlayer> towers)
    {
        var hash = new HashCode();
        hash.Add(TheGameStatus.Instance?.m_eGamestatus);
        hash.Add(level.m_iCurrentWave);
        hash.Add(level.LIST_WAVE.Count);
        hash.Add(level.LIST_ROAD_IN_LELVE.Count);
        // the spots join on their own first frame, which may come after the warning's: its words keep off them
        hash.Add(Main_Gameplay.Instance?.LIST_PlAYER_POS_IN_GAMEPLAY.Count);
        foreach (var tower in towers)
        {
            hash.Add(tower.POS);
            hash.Add(tower.fRange);
        }

        return hash.ToHashCode();
    }

    private void Place(ThePrefabLevel level, List<Towers.Units.ThePlayer> towers)
    {
        _warned.Clear();
        var status = TheGameStatus.Instance?.m_eGamestatus;
        var next = level.m_iCurrentWave + 1;
        var showing = status is not (TheGameStatus.GAME_STATUS.Winning or TheGameStatus.GAME_STATUS.Losing)
                      && next >= 0 && next < level.LIST_WAVE.Count;
        var used = 0;
        if (showing)
        {
            foreach (var group in level.LIST_WAVE[next].LIST_ENEMY_ON_ROAD)
            {
                if (used >= Markers.Length) break;
                var road = group.mRoad;
                if (road.LIST_ROAD.Count < 2 || _warned.Contains(road) || RoadReach.IsReached(road, towers)) continue;
                _warned.Add(road);
                Show(Markers[used++], road, group.mKindOfEnemy.eGroupOfEnemy);
            }
        }

        for (var i = used; i < Markers.Length; i++) Markers[i].Root.SetActive(false);
    }

    private void Show(Marker marker, isRoad road, GROUP_ENEMY family)
    {
        var (at, along) = Entrance(road);
        marker.Root.Transform.Position = new Vector3(at, 0f);
        marker.Icon.Sprite = family switch
        {
            GROUP_ENEMY.Car or GROUP_ENEMY.Tank => TankSprite,
            GROUP_ENEMY.Airplane => AirplaneSprite,
            _ => SoldierSprite,
        } ?? marker.Icon.Sprite;
        // the icon points the way the group will come; the words sit on the side with room
        marker.Icon.Transform.Rotation = ManagedMath.Atan2(along.Y, along.X) * VectorMath.RadToDeg - 90f;
        marker.Words.Transform.LocalPosition = new Vector3(WordsOffset(at), 0f);
        marker.Root.SetActive(true);
    }

    /// <summary>Half the width and height of the words as drawn, in world units, with a small margin.</summary>
    public const float WordsHalfHeight = 0.2f;

    public const float WordsDrawnHalfWidth = 1.25f;

    /// <summary>How far a build spot or a tower reaches from its centre, with a small margin.</summary>
    public const float PlaceHalfSide = 0.45f;

    private const float WordsGap = 0.72f;

    /// <summary>
    /// Where the words go from the ring: above it (below where the field's top edge is near),
    /// else on the other side, else left or right of it; the first of those where they stay
    /// inside the field and cover no build spot, no tower and no part of the HUD, so a warning
    /// never hides the place the player is asked to build on. With no such side they keep the
    /// first, as they always stood.
    /// </summary>
    private Vector2 WordsOffset(Vector2 at)
    {
        // the words stay whole inside the field, whichever edge the road comes in from
        var x = Math.Clamp(at.X, LevelField.MinX + WordsHalfWidth, LevelField.MaxX - WordsHalfWidth) - at.X;
        var first = at.Y < LevelField.MaxY - 1.3f ? WordsGap : -WordsGap;
        var aside = WordsDrawnHalfWidth + WordsGap;
        foreach (var offset in (ReadOnlySpan<Vector2>)[new(x, first), new(x, -first), new(-aside, 0f), new(aside, 0f)])
        {
            var centre = at + offset;
            if (Inside(centre) && !CoversAPlace(centre) && !CoversHud(centre)) return offset;
        }

        return new Vector2(x, first);
    }

    private static bool Inside(Vector2 centre) =>
        centre.X - WordsHalfWidth >= LevelField.MinX && centre.X + WordsHalfWidth <= LevelField.MaxX
        && centre.Y - WordsHalfHeight >= LevelField.MinY && centre.Y + WordsHalfHeight <= LevelField.MaxY;

    /// <summary>The HUD whose standing parts the words keep clear of (none in a bare test scene).</summary>
    public HudReflow? Hud;

    /// <summary>Whether words centred at <paramref name="centre"/> lie under a standing part of the HUD, as the field is shown now.</summary>
    private bool CoversHud(Vector2 centre)
    {
        if (Hud is null || Camera.Main is not { } camera) return false;
        var corner = camera.WorldToScreenPoint(new Vector3(centre.X - WordsDrawnHalfWidth, centre.Y + WordsHalfHeight, 0f));
        var opposite = camera.WorldToScreenPoint(new Vector3(centre.X + WordsDrawnHalfWidth, centre.Y - WordsHalfHeight, 0f));
        var words = new PixelRect(MathF.Min(corner.X, opposite.X), MathF.Min(corner.Y, opposite.Y), MathF.Abs(opposite.X - corner.X), MathF.Abs(opposite.Y - corner.Y));
        foreach (var part in Hud.StandingOnScreen())
        {
            if (PlayfieldFootprint.Overlap(words, part)) return true;
        }

        return false;
    }

    /// <summary>Whether words centred at <paramref name="centre"/> lie over a build spot or a tower.</summary>
    public static bool CoversAPlace(Vector2 centre)
    {
        var gameplay = Main_Gameplay.Instance;
        if (gameplay is null) return false;
        foreach (var spot in gameplay.LIST_PlAYER_POS_IN_GAMEPLAY)
        {
            if (Covers(centre, spot.GetPos())) return true;
        }

        foreach (var tower in gameplay.LIST_TOWER_IN_GAMEPLAY)
        {
            if (Covers(centre, tower.POS)) return true;
        }

        return false;
    }

    private static bool Covers(Vector2 centre, Vector2 place) =>
        MathF.Abs(centre.X - place.X) < WordsDrawnHalfWidth + PlaceHalfSide && MathF.Abs(centre.Y - place.Y) < WordsHalfHeight + PlaceHalfSide;

    /// <summary>The first point of the road well inside the field, and the road's direction there.</summary>
    public static (Vector2 At, Vector2 Along) Entrance(isRoad road)
    {
        var points = RoadReach.SamplesOf(road);
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p = points[i];
            if (p.X is < LevelField.MinX + EdgeInset or > LevelField.MaxX - EdgeInset) continue;
            if (p.Y is < LevelField.MinY + EdgeInset or > LevelField.MaxY - EdgeInset) continue;
            return (p, Direction(points, i));
        }

        return (points[0], Direction(points, 0));
    }

    private static Vector2 Direction(List<Vector2> points, int i)
    {
        var ahead = points[Math.Min(points.Count - 1, i + 4)] - points[i];
        return ahead.LengthSquared() > 0f ? Vector2.Normalize(ahead) : Vector2.UnitY;
    }

    private void Pulse()
    {
        _pulse = (_pulse + Time.UnscaledDeltaTime / PulseSeconds) % 1f;
        var wave = 0.5f + 0.5f * ManagedMath.Cos(_pulse * 2f * MathF.PI);
        foreach (var marker in Markers)
        {
            if (!marker.Root.ActiveSelf) continue;
            var scale = marker.RingScale * (1f + 0.12f * wave);
            marker.Ring.Transform.LocalScale = new Vector2(scale, scale);
            marker.Ring.Color = Amber with { A = 0.55f + 0.45f * wave };
        }
    }

    /// <summary>One road's warning: the ring, the family icon and the words.</summary>
    public sealed class Marker
    {
        public SceneObject Root = null!;
        public SpriteRenderer Ring = null!;
        public SpriteRenderer Icon = null!;
        public TextMesh Words = null!;

        /// <summary>The ring's scale at rest.</summary>
        public float RingScale = 1f;
    }
}

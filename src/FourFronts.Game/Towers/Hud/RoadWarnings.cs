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

    /// <summary>What the warnings depend on: the game's state, the wave, the roads, and every tower's place and level.</summary>
    private static int Signature(ThePrefabLevel level, List<Towers.Units.ThePlayer> towers)
    {
        var hash = new HashCode();
        hash.Add(TheGameStatus.Instance?.m_eGamestatus);
        hash.Add(level.m_iCurrentWave);
        hash.Add(level.LIST_WAVE.Count);
        hash.Add(level.LIST_ROAD_IN_LELVE.Count);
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
        var above = at.Y < LevelField.MaxY - 1.3f;
        // the words stay whole inside the field, whichever edge the road comes in from
        var x = Math.Clamp(at.X, LevelField.MinX + WordsHalfWidth, LevelField.MaxX - WordsHalfWidth) - at.X;
        marker.Words.Transform.LocalPosition = new Vector3(x, above ? 0.72f : -0.72f, 0f);
        marker.Root.SetActive(true);
    }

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

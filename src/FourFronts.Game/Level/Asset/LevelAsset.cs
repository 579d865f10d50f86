using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using FourFronts.Platform.Assets;

namespace FourFronts.Game.Level.Asset;

/// <summary>
/// What one level file says: the level's authored numbers (waves, hearts, which enemy
/// types it uses), the ground it is drawn on, its roads, build spots, home base and
/// decorations. The same file serves every difficulty. Read-only once loaded; the
/// running level keeps its own state in <c>ThePrefabLevel</c>.
/// </summary>
public sealed class LevelAsset
{
    public int iTotalWave { get; set; } = 4;

    public int m_iCurrentHeart { get; set; }

    /// <summary>Kept with the level for the artists; the game does not read it.</summary>
    public int m_iBackgroundIndex { get; set; } = 1;

    // The enemy flags, as the file names them; their order and meaning are LevelEnemyFlags.All's.
    public bool m_bSoldier { get; set; }
    public bool m_bAirplane_1 { get; set; }
    public bool m_bAirplane_2 { get; set; }
    public bool m_bAirplane_3 { get; set; }
    public bool m_bAirplane_4 { get; set; }
    public bool m_bCar_1 { get; set; }
    public bool m_bCar_2 { get; set; }
    public bool m_bCar_3 { get; set; }
    public bool m_bCar_4 { get; set; }
    public bool m_bTank_1 { get; set; }
    public bool m_bTank_2 { get; set; }
    public bool m_bTank_3 { get; set; }
    public bool m_bTank_4 { get; set; }
    public bool m_bTank_5 { get; set; }
    public bool m_bTank_6 { get; set; }

    /// <summary>Tileable ground sprite of the level's world.</summary>
    public string terrain { get; set; } = "";

    /// <summary>Sprite stretched along each ground road.</summary>
    public string roadTexture { get; set; } = "";

    /// <summary>Picture shown for this level on the level map.</summary>
    public string icon { get; set; } = "";

    public List<LevelRoadAsset> roads { get; set; } = [];

    public List<LevelPoint> buildSpots { get; set; } = [];

    public LevelHomeAsset homeBase { get; set; } = new();

    public List<LevelDecorationAsset> decorations { get; set; } = [];

    /// <summary>The flag of the enemy type at <paramref name="order"/> in <see cref="LevelEnemyFlags.All"/>.</summary>
    public bool GetFlag(int order) => Flag(order).Get(this);

    public void SetFlag(int order, bool value) => Flag(order).Set(this, value);

    private static LevelEnemyFlags.Flag Flag(int order) =>
        (uint)order < (uint)LevelEnemyFlags.All.Length ? LevelEnemyFlags.All[order] : throw new ArgumentOutOfRangeException(nameof(order));

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        TypeInfoResolver = LevelJsonContext.Default,
    };

    private static readonly JsonTypeInfo<LevelAsset> Contract = AssetStore.JsonContract<LevelAsset>(JsonOptions);

    /// <summary>Reads a level file's text; a malformed file raises <see cref="JsonException"/>.</summary>
    public static LevelAsset Parse(string json) =>
        JsonSerializer.Deserialize(json, Contract) ?? throw new JsonException("the level file is empty");

    public string ToJson() => JsonSerializer.Serialize(this, Contract);
}

/// <summary>One road: its object name ("Road_1".."Road_4", "Road_Air") and waypoints, first to last.</summary>
public sealed class LevelRoadAsset
{
    public string name { get; set; } = "";

    public List<LevelPoint> waypoints { get; set; } = [];

    [JsonIgnore]
    public bool IsAirRoad => name == LevelField.AirRoadName;
}

/// <summary>The home base: where every road ends, and the area an aircraft must not leave alive.</summary>
public sealed class LevelHomeAsset
{
    public LevelPoint position { get; set; }

    /// <summary>Width and height of the trigger area around <see cref="position"/>.</summary>
    public LevelPoint triggerSize { get; set; } = new(1.6f, 1.6f);
}

/// <summary>A picture placed on the ground for looks only.</summary>
public sealed class LevelDecorationAsset
{
    public string sprite { get; set; } = "";

    public LevelPoint position { get; set; }

    public float rotation { get; set; }

    public float scale { get; set; } = 1f;
}

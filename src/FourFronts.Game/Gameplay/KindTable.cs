using FourFronts.Game.Model;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// The tower kinds and enemy types of the gameplay scene, each with its template and the
/// sprites its balance record names. The scene builder hands over the templates; when
/// the table wakes, at the end of the build, the save store has read the balance records
/// and each tower record is joined to its template once. So the records stay as they
/// were loaded and nothing looks a template up during play.
/// </summary>
public sealed class KindTable : Component
{
    public static KindTable? Instance { get; private set; }

    private readonly Prefab?[] _towerTemplates = new Prefab?[Enum.GetValues<KIND_OF_PLAYER>().Length];
    private readonly TowerKind?[] _towers = new TowerKind?[Enum.GetValues<KIND_OF_PLAYER>().Length];
    private readonly EnemyKind?[] _enemies = new EnemyKind?[Enum.GetValues<ENEMY_TYPE>().Length];

    protected override void Awake()
    {
        if (Instance is null || !Instance.IsActiveAndEnabled) Instance = this;
        if (TheDataManager.Instance is not { } store) return;
        // The first record of a kind counts, as it does for the save store's look-up.
        foreach (var record in store.LIST_CONFIG_SOLDIER_DATA)
        {
            var i = (int)record.eKindOfPlayer;
            if ((uint)i >= (uint)_towers.Length || _towers[i] is not null || _towerTemplates[i] is not { } template) continue;
            _towers[i] = new TowerKind(record, template, FindSprite(record.strSpriteOfBullet), Badges(record));
        }
    }

    protected override void OnEnable() => Instance ??= this;

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The template built for <paramref name="kind"/>; joined to the kind's record when the table wakes.</summary>
    public void AddTemplate(KIND_OF_PLAYER kind, Prefab template) => _towerTemplates[(int)kind] = template;

    public void Add(EnemyKind kind) => _enemies[(int)kind.eEnemy] = kind;

    /// <summary>The tower kind, or null when the balance records or the templates lack it.</summary>
    public TowerKind? Tower(KIND_OF_PLAYER kind) => (uint)kind < (uint)_towers.Length ? _towers[(int)kind] : null;

    /// <summary>The enemy type, or null when it has no template.</summary>
    public EnemyKind? Enemy(ENEMY_TYPE type) => (uint)type < (uint)_enemies.Length ? _enemies[(int)type] : null;

    private Sprite?[] Badges(SoldierData record)
    {
        var badges = new Sprite?[record.LIST_SPRITE_LEVEL_NAME.Count];
        for (var i = 0; i < badges.Length; i++) badges[i] = FindSprite(record.LIST_SPRITE_LEVEL_NAME[i]);
        return badges;
    }

    private Sprite? FindSprite(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var engine = SceneObject.Engine;
        var sprite = engine.Assets.TryLoad<Sprite>("Sprites/" + name);
        if (sprite is null) engine.Log.Write($"DATA: no sprite named {name}");
        return sprite;
    }
}

using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// The level's effect pools, one per <see cref="POOL"/> kind at the index of its value,
/// the floating damage texts over the home base, and the light placed on the home base.
/// </summary>
public sealed class ObjectPolling : Component
{
    public static ObjectPolling? Instance { get; private set; }

    public System.Numerics.Vector2 HIDE_POSION = new(500f, 500f);
    public List<POOL_CONFIG> LIST_POOL = [];
    public SceneObject[] m_arrTextBlood = [];
    public Prefab? m_objLight;

    protected override void Awake()
    {
        Instance = this;
        for (var i = 0; i < LIST_POOL.Count; i++)
        {
            var entry = LIST_POOL[i];
            entry.Init();
            LIST_POOL[i] = entry;
        }
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => Instance ??= this;

    /// <summary>The pool of a kind; a kind that was never configured gives an empty pool that hands out nothing.</summary>
    public POOL_CONFIG GetPool(POOL ePool)
    {
        var index = (int)ePool;
        // No list of copies: it hands out nothing and costs nothing when asked again and again.
        return index >= 0 && index < LIST_POOL.Count ? LIST_POOL[index] : new POOL_CONFIG { eKindOfPool = ePool };
    }

    /// <summary>
    /// Gives a kind its template and number of copies before the pools fill (the entry sits
    /// at the index of its value); a kind that has a template already keeps it.
    /// </summary>
    public void Configure(POOL kind, Prefab template, int slots)
    {
        while (LIST_POOL.Count <= (int)kind) LIST_POOL.Add(new POOL_CONFIG((POOL)LIST_POOL.Count, null, 0));
        if (LIST_POOL[(int)kind].objPrefab is null) LIST_POOL[(int)kind] = new POOL_CONFIG(kind, template, slots);
    }

    /// <summary>Shows "- n" on the first damage text that is free; with all of them showing, nothing.</summary>
    public void ShowTextBlood(int pBlood)
    {
        foreach (var text in m_arrTextBlood)
        {
            if (text.ActiveInHierarchy) continue;
            text.SetActive(true);
            // written into the text's own characters: a leak makes no string
            Span<char> value = stackalloc char[16];
            "- ".CopyTo(value);
            value = value[..(2 + CounterText.Format(pBlood, value[2..]))];
            var label = text.GetComponentInChildren<Text>();
            if (label is not null) label.SetChars(value);
            else if (text.GetComponentInChildren<Platform.Drawing.TextMesh>() is { } mesh) mesh.SetChars(value);
            return;
        }
    }
}

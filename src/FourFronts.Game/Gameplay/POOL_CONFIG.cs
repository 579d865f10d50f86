using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// One kind of pooled effect: its template and its copies. A value record: a copy shares
/// the list of copies, so what one copy hands out the others see.
/// </summary>
public struct POOL_CONFIG
{
    public POOL eKindOfPool;
    public Prefab? objPrefab;
    public List<SceneObject?> LIST_OBJ;

    public POOL_CONFIG(POOL kind, Prefab? template, int slots)
    {
        eKindOfPool = kind;
        objPrefab = template;
        LIST_OBJ = new List<SceneObject?>(slots);
        for (var i = 0; i < slots; i++) LIST_OBJ.Add(null);
    }

    /// <summary>Fills every authored slot with an inactive copy of the template.</summary>
    public void Init()
    {
        if (objPrefab is null) return;
        LIST_OBJ ??= [];
        for (var i = 0; i < LIST_OBJ.Count; i++) LIST_OBJ[i] = MakeCopy(objPrefab);
    }

    /// <summary>The first copy not in use, or a new one when all are busy; null for a kind with no template.</summary>
    public readonly SceneObject? GetObj()
    {
        if (LIST_OBJ is null) return null;
        foreach (var obj in LIST_OBJ)
            if (obj is { IsDestroyed: false, ActiveInHierarchy: false }) return obj;
        if (objPrefab is null) return null;
        var made = MakeCopy(objPrefab);
        LIST_OBJ.Add(made);
        return made;
    }

    /// <summary>Takes every copy of the kind off the field.</summary>
    public readonly void Hide()
    {
        if (LIST_OBJ is null) return;
        foreach (var obj in LIST_OBJ)
            if (obj is { ActiveInHierarchy: true }) obj.SetActive(false);
    }

    private static SceneObject MakeCopy(Prefab template)
    {
        var copy = SceneObject.Instantiate(template);
        copy.SetActive(false);
        return copy;
    }
}

using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// Counts an object's lifetime down in game time from each activation; at the end it
/// deactivates the object (which returns a pooled effect to its pool) or destroys it.
/// A deactivated object stops counting and starts again from the full lifetime.
/// </summary>
public abstract class LifetimeCountdown : Component
{
    public float fCountTime;
    public SceneObject objGameobject = null!;

    protected abstract float Lifetime { get; }

    protected abstract bool DeactivatesAtEnd { get; }

    protected override void Awake() => objGameobject = SceneObject;

    protected override void OnEnable() => fCountTime = Lifetime;

    protected override void Update()
    {
        fCountTime -= Time.DeltaTime;
        if (fCountTime > 0f) return;
        if (DeactivatesAtEnd) objGameobject.SetActive(false);
        else Destroy(objGameobject);
    }
}

/// <summary>A lifetime: <see cref="ACTIVE.ACTIVE"/> deactivates the object at its end, <see cref="ACTIVE.DESTROY"/> destroys it.</summary>
public sealed class TimeLife : LifetimeCountdown
{
    public enum ACTIVE
    {
        DESTROY = 0,
        ACTIVE = 1,
    }

    public ACTIVE eActive = ACTIVE.ACTIVE;
    public float fTimelife = 1f;

    protected override float Lifetime => fTimelife;

    protected override bool DeactivatesAtEnd => eActive == ACTIVE.ACTIVE;
}

/// <summary>The same lifetime under its other names: <see cref="TYPE.Actice"/> deactivates, <see cref="TYPE.Destroy"/> destroys.</summary>
public sealed class TheTimeLife : LifetimeCountdown
{
    public enum TYPE
    {
        Destroy = 0,
        Actice = 1,
    }

    public TYPE m_eType = TYPE.Actice;
    public float m_fTimeLife = 1f;

    protected override float Lifetime => m_fTimeLife;

    protected override bool DeactivatesAtEnd => m_eType == TYPE.Actice;
}

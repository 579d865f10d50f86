using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Towers.Projectiles;

/// <summary>The scorch mark left where a vehicle exploded: fades from black to clear, then returns to its pool.</summary>
public sealed class ExplosionShadow : Component
{
    /// <summary>Seconds of fade left; the template may set the full time.</summary>
    public float m_fTime = 3f;

    public float m_fSetTime;
    public SpriteRenderer m_spriteRenderer = null!;

    protected override void Awake() => m_spriteRenderer ??= GetComponent<SpriteRenderer>()!;

    protected override void Start() => m_fSetTime = m_fTime;

    protected override void Update()
    {
        m_fTime -= Time.DeltaTime;
        m_spriteRenderer.Color = Colour.Black.WithOpacity(m_fTime / m_fSetTime);
        if (m_fTime > 0f) return;
        m_fTime = m_fSetTime;
        SceneObject.SetActive(false);
    }
}

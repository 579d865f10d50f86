using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Towers.Cameras;

/// <summary>A decoration's behaviour: spin it, or fade it out and then switch something off.</summary>
public sealed class ModuleAboutTranform : Component
{
    public enum TYLE_TRANFORM
    {
        Rotation,
        Move,
        Color,
    }

    public TYLE_TRANFORM m_eTyleTranform;

    /// <summary>Spin step per frame (Rotation) or fade time in seconds (Color).</summary>
    public float m_fSetSpeed = 1f;

    public float m_fSpeed;
    public Transform m_tranThis = null!;
    public SpriteRenderer? m_sptThis;
    public Colour m_cColor = Colour.White;
    public SceneObject? objectToUnactive;

    /// <summary>
    /// A decoration of the field turns with the game's time and stands still while the game
    /// is paused; one drawn on a popup (which runs while the game stands still) keeps turning.
    /// </summary>
    public bool m_bFollowTimeScale;

    protected override void Awake()
    {
        m_tranThis = Transform;
        m_sptThis ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable() => m_fSpeed = m_fSetSpeed;

    protected override void Start() => m_fSpeed = m_fSetSpeed;

    protected override void Update()
    {
        switch (m_eTyleTranform)
        {
            case TYLE_TRANFORM.Rotation:
                m_tranThis.LocalRotation += m_bFollowTimeScale ? m_fSpeed * Time.TimeScale : m_fSpeed;
                break;
            case TYLE_TRANFORM.Color:
                Fade();
                break;
        }
    }

    private void Fade()
    {
        m_fSpeed -= Time.DeltaTime;
        m_sptThis?.Color = m_cColor.WithOpacity(m_fSpeed / m_fSetSpeed);
        if (m_fSpeed > 0f) return;
        m_fSpeed = m_fSetSpeed;
        objectToUnactive?.SetActive(false);
    }
}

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
                // Per frame, whatever the time scale: decorations keep spinning under a popup.
                m_tranThis.LocalRotation += m_fSpeed;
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

using System.Numerics;
using FourFronts.Game.Level;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// The "- n" over the home base when hearts are lost: it appears on the home base, drifts
/// up and fades, then hides itself so the next loss can use it again.
/// </summary>
public sealed class FloatingText : Component
{
    public TextMesh? m_text;
    public float m_fRiseSpeed = 0.8f;
    public float m_fLifetime = 1.2f;
    public Vector2 m_vStartOffset = new(0f, 0.7f);

    private float _left;

    protected override void OnEnable()
    {
        _left = m_fLifetime;
        var home = ThePrefabLevel.Instance?.SceneObject.GetComponentInChildren<TheHomeOfLevel>();
        var from = home?.Transform.Position ?? Vector3.Zero;
        Transform.Position = new Vector3(from.X + m_vStartOffset.X, from.Y + m_vStartOffset.Y, -9f);
        Fade();
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        Transform.Position += new Vector3(0f, m_fRiseSpeed * Time.DeltaTime, 0f);
        Fade();
        if (_left <= 0f) SceneObject.SetActive(false);
    }

    private void Fade()
    {
        m_text?.Color = m_text.Color.WithOpacity(Math.Clamp(_left / m_fLifetime, 0f, 1f));
    }
}

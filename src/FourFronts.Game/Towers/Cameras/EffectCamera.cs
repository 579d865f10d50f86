using System.Numerics;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Towers.Cameras;

/// <summary>
/// Shakes the gameplay camera on request: building, upgrades, the coin skill and every
/// bomb of the bombardment ask for a short jolt by setting <see cref="shakeDuration"/>.
/// </summary>
public sealed class EffectCamera : Component
{
    public static EffectCamera? Instance { get; private set; }

    public Transform m_tranform = null!;
    public Vector3 vOriginalPos;
    public Vector3 vStartPos;

    /// <summary>Shaking (and the return to rest) only happens when this is set on the scene.</summary>
    public bool bAllowshaking = true;

    /// <summary>Shake time left; a new request replaces what is left, it does not add to it.</summary>
    public float shakeDuration;

    public float shakeAmount = 0.1f;
    public float decreaseFactor = 0.5f;

    /// <summary>Requests a shake of the live gameplay camera, if there is one.</summary>
    public static void Shake(float duration) => Instance?.ShakingCamera(duration);

    /// <summary>A jolt, unless the player switched screen shake off.</summary>
    public void ShakingCamera(float _shakeDuration)
    {
        if (!PlayerSettings.Current.ScreenShake) return;
        shakeDuration = _shakeDuration;
    }

    protected override void Awake()
    {
        m_tranform = Transform;
        if (Instance is null || !Instance.IsActiveAndEnabled) Instance = this;
    }

    protected override void OnEnable()
    {
        Instance ??= this;
        vOriginalPos = m_tranform.Position;
        vStartPos = vOriginalPos + new Vector3(50f, 0f, 0f);
        m_tranform.Position = vStartPos;
    }

    protected override void Update()
    {
        if (!bAllowshaking) return;
        if (shakeDuration > 0f)
        {
            m_tranform.LocalPosition = vOriginalPos + CosmeticRandom.InsideUnitSphere * shakeAmount;
            shakeDuration -= Time.DeltaTime * decreaseFactor;
            return;
        }

        shakeDuration = 0f;
        m_tranform.LocalPosition = vOriginalPos;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }
}

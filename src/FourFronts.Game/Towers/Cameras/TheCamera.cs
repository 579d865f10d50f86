using System.Numerics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Towers.Cameras;

/// <summary>Slides a camera smoothly to a new position (the level map scrolls with it).</summary>
public sealed class TheCamera : Component
{
    /// <summary>The slide is over once x is this close to the goal.</summary>
    public const float ArrivalDistance = 0.001f;

    public Vector3 m_vNewPosion;
    public bool m_bMove;

    protected override void Update()
    {
        if (!m_bMove) return;
        var fraction = Math.Min(1f, 10f * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, m_vNewPosion, fraction);
        // Only x is tested: the map scrolls sideways.
        if (MathF.Abs(Transform.Position.X - m_vNewPosion.X) >= ArrivalDistance) return;
        Transform.Position = m_vNewPosion;
        m_bMove = false;
    }
}

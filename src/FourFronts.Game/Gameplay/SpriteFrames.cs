/*
 * Picks the picture from the time summed since activation, so a long tick skips pictures instead
 * of slowing the effect.
 */
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Gameplay;

/// <summary>Plays an effect's pictures one after another from each activation, in game time.</summary>
public sealed class SpriteFrames : Component
{
    public SpriteRenderer? m_render;
    public Sprite?[] m_arrFrames = [];
    public float m_fFrameSeconds = 0.06f;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Show(0);
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        // Truncated to an index: at 0.06 s each, 0.15 s gives 2, the third picture.
        Show((int)(_elapsed / m_fFrameSeconds));
    }

    private void Show(int frame)
    {
        if (m_render is null || m_arrFrames.Length == 0) return;
        // Past the end the last picture stays; nothing loops.
        m_render.Sprite = m_arrFrames[Math.Min(frame, m_arrFrames.Length - 1)];
    }
}

/*
 * Each update turns the game time since activation into a picture index, so the pictures run once
 * and the last one stays.
 */
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Gameplay;

/// <summary>Plays an effect's pictures one after another from each activation, in game time.</summary>
public sealed class SpriteFrames : Component
{
    public SpriteRenderer? Renderer;
    public Sprite?[] Frames = [];
    public float FrameSeconds = 0.06f;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Show(0);
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        // The cast rounds down: at 0.06 s a picture, 0.15 s elapsed gives index 2.
        Show((int)(_elapsed / FrameSeconds));
    }

    private void Show(int frame)
    {
        if (Renderer is null || Frames.Length == 0) return;
        // Clamped past the end: with 5 pictures, index 7 shows picture 4.
        Renderer.Sprite = Frames[Math.Min(frame, Frames.Length - 1)];
    }
}

using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Level;

/// <summary>A marker a level may carry: it shows for 2 s of game time each time it appears.</summary>
public sealed class TheWavePoint : Component
{
    public SpriteRenderer? sprSpriteRenderer;
    public Sprite? sprStartWave;
    public Sprite? sprNormalWave;
    public TextMesh? mText;
    public SceneObject objGameobject = null!;

    private readonly Wait _wait02 = Wait.Seconds(2f);

    /// <summary>The hiding after each appearance, made with the marker and reused by every appearance.</summary>
    private readonly ReusableRoutine _hide;

    public TheWavePoint() => _hide = new ReusableRoutine(this, _wait02, Hide);

    protected override void OnEnable() => _hide.Start();

    protected override void Start() => objGameobject = SceneObject;

    public Vector2 GetCurrentPos()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private void Hide() => SceneObject.SetActive(false);
}

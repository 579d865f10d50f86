using System.Collections;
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

    protected override void OnEnable() => StartCoroutine(IeHide());

    protected override void Start() => objGameobject = SceneObject;

    public Vector2 GetCurrentPos()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private IEnumerator IeHide()
    {
        yield return _wait02;
        SceneObject.SetActive(false);
    }
}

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
    public TextMesh? Label;
    public float RiseSpeed = 0.8f;
    public float Lifetime = 1.2f;
    public Vector2 StartOffset = new(0f, 0.7f);

    private float _left;

    protected override void OnEnable()
    {
        _left = Lifetime;
        var home = ThePrefabLevel.Instance?.SceneObject.GetComponentInChildren<TheHomeOfLevel>();
        var from = home?.Transform.Position ?? Vector3.Zero;
        Transform.Position = new Vector3(from.X + StartOffset.X, from.Y + StartOffset.Y, -9f);
        Fade();
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        Transform.Position += new Vector3(0f, RiseSpeed * Time.DeltaTime, 0f);
        Fade();
        if (_left <= 0f) SceneObject.SetActive(false);
    }

    private void Fade()
    {
        Label?.Color = Label.Color.WithOpacity(Math.Clamp(_left / Lifetime, 0f, 1f));
    }
}

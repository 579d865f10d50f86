using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Towers.BuildSlot;

/// <summary>Fades a range circle out; returns it to its pool when invisible.</summary>
public sealed class TowerRangerCircle : Component
{
    public SpriteRenderer thisRender = null!;
    public Colour thisColor = Colour.Black;

    /// <summary>Opacity lost per second; set by the template.</summary>
    public float fSpeed = 1.5f;

    public float fColorA = 1f;

    protected override void Awake() => thisRender ??= GetComponent<SpriteRenderer>()!;

    protected override void OnEnable() => fColorA = 1f;

    protected override void Update()
    {
        if (fColorA < 0f) return;
        fColorA -= Time.DeltaTime * fSpeed;
        thisColor = Colour.Black.WithOpacity(fColorA);
        thisRender.Color = thisColor;
        if (fColorA <= 0f) SceneObject.SetActive(false);
    }
}

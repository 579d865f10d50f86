using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Showcase;

/// <summary>Runs its image's fill from empty to full once per period: a cool-down dial, a loading bar.</summary>
internal sealed class FillTimer : Component
{
    public float PeriodSeconds = 4f;

    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        _image?.FillAmount = Time.GameTime / PeriodSeconds % 1f;
    }
}

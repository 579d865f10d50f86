using FourFronts.Platform.Audio;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Showcase;

/// <summary>Counts the clicks of its button on a label and answers each with a sound.</summary>
internal sealed class ClickCounter : Component
{
    public Text? Label;
    public AudioSource? Voice;
    public AudioClip? Sound;

    private Button? _button;
    private int _clicks;

    protected override void OnEnable()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDisable() => _button?.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        _clicks++;
        Label?.Value = _clicks == 1 ? "Clicked once" : $"Clicked {_clicks} times";
        Voice?.PlayOneShot(Sound);
    }
}

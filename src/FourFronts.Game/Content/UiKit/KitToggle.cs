using FourFronts.Platform.Assets;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// An on/off switch on a button: a press flips it, its icon and its caption follow, and
/// <see cref="OnChanged"/> runs. Setting <see cref="IsOn"/> from code changes the look only.
/// </summary>
public sealed class KitToggle : Component
{
    public Button Button = null!;
    public Image Icon = null!;
    public Text? Caption;
    public Sprite? OnSprite;
    public Sprite? OffSprite;
    public string OnCaption = "ON";
    public string OffCaption = "OFF";

    private bool _isOn = true;
    private Action? _flip;

    public UiEvent OnChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            ShowState();
        }
    }

    protected override void Awake()
    {
        _flip = Flip;
        Button.OnClick.AddListener(_flip);
        ShowState();
    }

    protected override void OnDestroy()
    {
        if (_flip is not null) Button.OnClick.RemoveListener(_flip);
    }

    private void Flip()
    {
        IsOn = !_isOn;
        OnChanged.Invoke();
    }

    private void ShowState()
    {
        if (Icon is null) return;
        Icon.Sprite = (_isOn ? OnSprite : OffSprite) ?? Icon.Sprite;
        Icon.Color = _isOn ? Colour.White : UiKit.Muted;
        if (Caption is not null) Caption.Value = _isOn ? OnCaption : OffCaption;
    }
}

using FourFronts.Game.Services;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// "Leave the game?": yes quits (after the save), no returns to the map. It belongs to the
/// world map, which opens it from its quit button and from Esc.
/// </summary>
public sealed class Screen_Quit : PopUp
{
    public Button buYes = null!;
    public Button buNo = null!;

    private Action? _yes;
    private Action? _no;

    protected override void Start()
    {
        base.Start();
        _yes ??= () => SetButton(buYes);
        _no ??= () => SetButton(buNo);
        buYes.OnClick.AddListener(_yes);
        buNo.OnClick.AddListener(_no);
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        if (_bu == buYes)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            TheUIManager.Instance?.Button_Quit();
        }
        else if (_bu == buNo)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickBack);
            Active(false);
        }
    }
}

using FourFronts.Game.Services;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// Pages through the tutorial pictures. The page shown is kept when the tutorial closes,
/// so it opens again where the player left it; Back on the first page shows the last. On
/// the last page Next reads "PLAY" and ends the tutorial, which opens at its first page
/// the next time.
/// </summary>
public sealed class Screen_Tutorial : PopUp
{
    public Sprite?[] m_arrSpriteTutorial = [];
    public Image? m_imSprite;
    public int m_fIndex;
    public Button? buNextTutorial;
    public Button? buBackTutorial;

    public const string NextCaption = "NEXT";
    public const string LastCaption = "PLAY";

    /// <summary>True on the last page, where Next ends the tutorial.</summary>
    public bool IsLastPage => m_fIndex >= m_arrSpriteTutorial.Length - 1;

    protected override void Start()
    {
        base.Start();
        Wire(buNextTutorial, buBackTutorial);
        Show();
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        var count = m_arrSpriteTutorial.Length;
        if (count == 0) return;
        if (_bu == buNextTutorial && IsLastPage)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            m_fIndex = 0;
            Show();
            TheUIManager.Instance?.HidePopup(ePopup);
            return;
        }

        if (_bu == buNextTutorial)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            m_fIndex++;
        }
        else if (_bu == buBackTutorial)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            m_fIndex = (m_fIndex - 1 + count) % count;
        }
        else
        {
            return;
        }

        Show();
    }

    private void Show()
    {
        if (m_imSprite is null || m_arrSpriteTutorial.Length == 0) return;
        m_fIndex = Math.Clamp(m_fIndex, 0, m_arrSpriteTutorial.Length - 1);
        m_imSprite.Sprite = m_arrSpriteTutorial[m_fIndex];
        if (buNextTutorial?.SceneObject.FindChild("Caption")?.GetComponent<Text>() is { } caption)
            caption.Value = IsLastPage ? LastCaption : NextCaption;
    }
}

using System.Collections;
using System.Globalization;
using FourFronts.Game.Frontend;
using FourFronts.Game.Model;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Services.Gifts;

/// <summary>
/// The daily gift: once per UTC date the world map opens it, the player picks one of
/// three boxes and gets 20, 25 or 40 gems, saved at once. One gift per popup object.
/// </summary>
public sealed class Screen_DailyGift : PopUp
{
    public static readonly Colour Unchosen = new(0.88f, 0.88f, 0.88f);

    public Button M_bButton1 = null!;
    public Button M_bButton2 = null!;
    public Button M_bButton3 = null!;

    /// <summary>The message panel; its label says what the box held.</summary>
    public SceneObject? m_objMess;

    public bool m_bAllowGetGift = true;

    private Action? _press1;
    private Action? _press2;
    private Action? _press3;

    /// <summary>
    /// The world map's daily check-in: when today's gift is still open it shows the popup
    /// and saves at once, so the spent check-in survives even if no box is picked. A
    /// check-in date ahead of today is set back to today, saved, and pays nothing.
    /// </summary>
    public static bool CheckIn()
    {
        var player = TheDataManager.THE_PLAYER_DATA;
        var before = player.LastCheckIn();
        if (!player.AllowCheckin())
        {
            // A check-in date from a clock that ran ahead was set back to today: keep that.
            if (player.LastCheckIn() != before) TheDataManager.Instance?.SavePlayerData();
            return false;
        }
        // The popup outlives the scenes: a run that passes midnight must offer the new day's box too.
        if (TheUIManager.Instance?.GetPoup(TheUIManager.SCREEN.daily_gift) is Screen_DailyGift popup) popup.m_bAllowGetGift = true;
        TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.daily_gift);
        TheDataManager.Instance?.SavePlayerData();
        return true;
    }

    protected override void Start()
    {
        base.Start();
        HearingButton();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!m_bAllowGetGift) TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.daily_gift);
        m_objMess?.SetActive(false);
        SceneObject.SetAsLastSibling();
        foreach (var box in Boxes()) Highlight(box, 1f, Colour.White);
    }

    public void HearingButton()
    {
        _press1 ??= () => SetButton(M_bButton1);
        _press2 ??= () => SetButton(M_bButton2);
        _press3 ??= () => SetButton(M_bButton3);
        M_bButton1.OnClick.AddListener(_press1);
        M_bButton2.OnClick.AddListener(_press2);
        M_bButton3.OnClick.AddListener(_press3);
    }

    public override void SetButton(Button pButton)
    {
        base.SetButton(pButton);
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        if (pButton == M_bButton1 || pButton == M_bButton2 || pButton == M_bButton3)
        {
            if (!m_bAllowGetGift) return;
            foreach (var box in Boxes())
            {
                if (box == pButton) Highlight(box, 1.1f, Colour.White);
                else Highlight(box, 0.9f, Unchosen);
            }
        }

        Button_Gift();
    }

    public void Button_Gift()
    {
        var pick = Random.Range(1, 4);
        var gems = pick switch
        {
            1 => 20,
            2 => 40,
            _ => 25,
        };
        // The close button reaches here too, with the popup already hidden: no gift then.
        if (!SceneObject.ActiveInHierarchy || !Pay(gems)) return;
        StartCoroutine(GetCoinAndClose(gems));
    }

    /// <summary>
    /// Gives the box's gems and saves them at once: the popup's own routine ends when the
    /// popup hides, so a gift paid at the end of it would be lost to a close, Esc or a
    /// scene change made straight after the pick, with the day's check-in already spent.
    /// </summary>
    /// <returns>False when this popup's gift was already given.</returns>
    public bool Pay(int pCoin)
    {
        if (!m_bAllowGetGift) return false;
        m_bAllowGetGift = false;
        TheDataManager.THE_PLAYER_DATA.iPlayerGem += pCoin;
        TheDataManager.Instance?.SavePlayerData();
        TheEventManager.PostEvent_UpdateBoard();
        return true;
    }

    /// <summary>The sound and the message of a gift just paid, then the popup closes.</summary>
    public IEnumerator GetCoinAndClose(int pCoin)
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.coin);
        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.success);
        TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.success);
        if (m_objMess is not null)
        {
            m_objMess.SetActive(true);
            var label = m_objMess.GetComponentInChildren<Text>();
            label?.Value = "YOU GET " + pCoin.ToString(CultureInfo.InvariantCulture) + " GEMS!";
        }

        yield return Wait.Seconds(1.5f);
        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.daily_gift);
    }

    private Button[] Boxes() => [M_bButton1, M_bButton2, M_bButton3];

    private static void Highlight(Button box, float scale, Colour tint)
    {
        box.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
        if (box.TargetGraphic is { } graphic) graphic.Color = tint;
    }
}

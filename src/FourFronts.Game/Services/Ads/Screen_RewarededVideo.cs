using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Services.Gifts;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Services.Ads.TheAdsManager;

namespace FourFronts.Game.Services.Ads;

/// <summary>
/// Four video gifts of support items, taken in order: only the next gift's button works,
/// and the counter moves on as soon as its video starts. Every run offers them again.
/// </summary>
public sealed class Screen_RewarededVideo : PopUp
{
    public const int GiftCount = 4;

    /// <summary>The number of the next gift, 1 to 4; past 4 every gift of this run is taken.</summary>
    public static int iIndex = 1;

    public Button buWacthAds1 = null!;
    public Button buWacthAds2 = null!;
    public Button buWacthAds3 = null!;
    public Button buWacthAds4 = null!;

    /// <summary>Says why every gift is grey while no video is ready; empty otherwise.</summary>
    public Text? txtStatus;

    /// <summary>Name of the mark a gift's button shows once the gift was taken this run.</summary>
    public const string TakenMarkName = "Taken";

    public const string NotReadyText = "No video is ready yet. Try again in a moment.";

    private Action? _press1;
    private Action? _press2;
    private Action? _press3;
    private Action? _press4;

    protected override void Start()
    {
        base.Start();
        _press1 ??= () => SetButton(buWacthAds1);
        _press2 ??= () => SetButton(buWacthAds2);
        _press3 ??= () => SetButton(buWacthAds3);
        _press4 ??= () => SetButton(buWacthAds4);
        buWacthAds1.OnClick.AddListener(_press1);
        buWacthAds2.OnClick.AddListener(_press2);
        buWacthAds3.OnClick.AddListener(_press3);
        buWacthAds4.OnClick.AddListener(_press4);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetUp();
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        var index = _bu == buWacthAds1 ? 1 : _bu == buWacthAds2 ? 2 : _bu == buWacthAds3 ? 3 : _bu == buWacthAds4 ? 4 : 0;
        if (index == 0) return;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        ButtonWatchAds(index);
    }

    public void ButtonWatchAds(int _index)
    {
        if (_index != iIndex) return;
        var ads = Instance;
        if (ads is not null && ads.isReadyRewardedVideoAd())
        {
            ads.WatchRewardedVideo(GiftOf(iIndex));
            iIndex++;
        }
        else
        {
            // The box learns why, but is not shown: the popup simply closes.
            NoteBox.Hand(nameof(Screen_Note.NOTE.no_internet));
        }

        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.rewarded_video);
    }

    /// <summary>Lights the next gift's button and greys the others (all of them when no video is ready).</summary>
    public void SetUp()
    {
        var ready = Instance?.isReadyRewardedVideoAd() ?? false;
        if (!ready) SceneObject.Engine.Log.Write("REQUEST ADS FAILED!!!");
        if (txtStatus is not null) txtStatus.Value = ready ? "" : NotReadyText;
        Show(buWacthAds1, 1, ready);
        Show(buWacthAds2, 2, ready);
        Show(buWacthAds3, 3, ready);
        Show(buWacthAds4, 4, ready);
    }

    private static void Show(Button button, int index, bool ready)
    {
        Tint(button, ready && iIndex == index);
        button.SceneObject.FindChild(TakenMarkName)?.SetActive(index < iIndex);
    }

    /// <summary>The reason of gift 1 to 4.</summary>
    public static REWARED_VIDEO GiftOf(int index) => index switch
    {
        1 => REWARED_VIDEO.gift_1,
        2 => REWARED_VIDEO.gift_2,
        3 => REWARED_VIDEO.gift_3,
        _ => REWARED_VIDEO.gift_4,
    };

    private static void Tint(Button button, bool lit)
    {
        if (button.TargetGraphic is { } graphic) graphic.Color = lit ? Colour.White : Screen_DailyGift.Unchosen;
    }
}

using System.Globalization;
using FourFronts.Game.Frontend;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Ads;
using FourFronts.Game.Services.Analytics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Services.Gifts;

/// <summary>
/// A small board the screens carry: the gem board shows the balance and opens the item
/// shop; the free-gem board offers a video worth its gems. Both redraw on every
/// <see cref="TheEventManager.OnUpdateBoard"/> while they show.
/// </summary>
public sealed class Board : Component
{
    /// <summary>Name of the label under the board's button that shows the value.</summary>
    public const string ValueLabelName = "TextValue";

    public KIND_OF_BOARD eKindOfBoard;
    public Button? buThisButton;
    public Text? txtValue;

    private TheEventManager.GameEvent? _showInfo;
    private Action? _press;

    protected override void Awake() => Bind();

    protected override void OnEnable()
    {
        // A board made before its button and label finds them when it first shows.
        if (buThisButton is null) Bind();
        _showInfo ??= HandleShowInfo;
        TheEventManager.OnUpdateBoard += _showInfo;
        HandleShowInfo();
    }

    protected override void OnDisable() => TheEventManager.OnUpdateBoard -= _showInfo;

    public void HandleShowInfo()
    {
        if (txtValue is null) return;
        var value = eKindOfBoard == KIND_OF_BOARD.gem ? TheDataManager.THE_PLAYER_DATA.iPlayerGem : ValueConfig.FREE_COIN_WHEN_COMPLETE_VIDEO_ADS;
        txtValue.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void ThisButton()
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        if (eKindOfBoard == KIND_OF_BOARD.gem)
        {
            TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.shop_items);
            return;
        }

        TheAdsManager.Instance?.WatchRewardedVideo(TheAdsManager.REWARED_VIDEO.free_gem);
        TheAnalyticsManager.Instance?.PostEvent_ClickButton("free_gem");
    }

    private void Bind()
    {
        buThisButton = GetComponent<Button>() ?? GetComponentInChildren<Button>();
        txtValue = FindValueLabel(SceneObject);
        if (buThisButton is null) return;
        _press ??= ThisButton;
        buThisButton.OnClick.AddListener(_press);
    }

    private static Text? FindValueLabel(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == ValueLabelName && child.GetComponent<Text>() is { } text) return text;
            if (FindValueLabel(child) is { } deeper) return deeper;
        }

        return null;
    }
}

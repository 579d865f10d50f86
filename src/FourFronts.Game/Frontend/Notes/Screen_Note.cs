using FourFronts.Game.Gameplay.Commands;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Frontend.Notes;

/// <summary>
/// The game's one notice box. A caller shows it and hands it an id; the id picks the
/// message, whether the box can be closed, and what OK does — including paying out
/// the rewards of watched videos and starting a revive.
/// </summary>
public sealed class Screen_Note : PopUp
{
    /// <summary>Notices of the box itself; the rewarded-video reasons are ids too.</summary>
    public enum NOTE
    {
        reset_game,
        not_enought_gem,
        level_wasnnot_unlock,
        not_enought_support,
        no_internet,

        /// <summary>A link the desktop could not open; the box shows its address.</summary>
        link_failed,
    }

    public static Screen_Note? Instance { get; private set; }

    /// <summary>The OK button.</summary>
    public Button buDone = null!;

    public Text txtContent = null!;

    /// <summary>The id of the notice on show; OK acts on it.</summary>
    public string strCURRENT_NOTE = "";

    private Action? _done;

    protected override void Awake()
    {
        base.Awake();
        if (Instance is not null && Instance != this && !Instance.SceneObject.IsDestroyed)
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        base.Start();
        _done ??= () => SetButton(buDone);
        buDone.OnClick.AddListener(_done);
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        // closing the revive offer is the way back: nothing was paid, the defeat screen stays
        if (_bu == buClose && strCURRENT_NOTE == "continue_game") Popups.Screen_Lose.Instance?.CancelRevive();
        if (_bu != buDone) return;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        Done();
    }

    /// <summary>Sets up the box for <paramref name="_id"/>; an unknown id keeps the previous text.</summary>
    public void SetNote(string _id)
    {
        ShowClose(true);
        strCURRENT_NOTE = _id;
        var forGems = _id == "continue_game" && Popups.Screen_Lose.Instance is { bRevivePaidWithGems: true };
        var text = forGems ? NoteTexts.ReviveForGems() : NoteTexts.Message(_id);
        if (text is not null) txtContent.Value = text;
        // A reward can only be collected through OK; a revive still to be paid can be declined.
        if (NoteTexts.IsReward(_id) && !forGems) ShowClose(false);
        // From the keys, the reset's question starts on "no": two Enters must never wipe the progress.
        var asksReset = _id == nameof(NOTE.reset_game);
        buDone.FocusFirst = !asksReset;
        buClose?.FocusFirst = asksReset;
    }

    /// <summary>The notice of a link that did not open, with its address for the player to type in.</summary>
    public void SetLinkFailed(string _address)
    {
        SetNote(nameof(NOTE.link_failed));
        txtContent.Value = NoteTexts.LinkFailed(_address);
    }

    /// <summary>OK: the step of the current id, then refresh the boards and close.</summary>
    public void Done()
    {
        switch (strCURRENT_NOTE)
        {
            case nameof(NOTE.reset_game):
                TheDataManager.Instance?.ResetGame();
                break;
            case nameof(NOTE.not_enought_gem):
            case nameof(NOTE.not_enought_support):
                TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.shop_items);
                break;
            case "free_gem":
                TheDataManager.THE_PLAYER_DATA.iPlayerGem += ValueConfig.FREE_COIN_WHEN_COMPLETE_VIDEO_ADS;
                TheDataManager.Instance?.SavePlayerData();
                TheEventManager.PostEvent_UpdateBoard();
                ConfirmReward();
                break;
            case "gift_1" or "gift_2" or "gift_3" or "gift_4":
                GiveSupports(NoteTexts.GiftItems(strCURRENT_NOTE));
                break;
            case "continue_game":
                var paidWithGems = Popups.Screen_Lose.Instance?.bRevivePaidWithGems == true;
                Popups.Screen_Lose.Instance?.SettleRevive();
                PlayerCommands.Issue(PlayerCommand.Revive(paidWithGems));
                break;
        }

        TheEventManager.PostEvent_UpdateBoard();
        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.note);
    }

    private static void GiveSupports(SUPPORT[] items)
    {
        var player = TheDataManager.THE_PLAYER_DATA;
        foreach (var item in items) player.SetSupporter(item, player.GetSupporter(item) + 1);
        TheDataManager.Instance?.SavePlayerData();
        ConfirmReward();
    }

    /// <summary>The success overlay, shown anew so its confirmation plays again.</summary>
    private static void ConfirmReward()
    {
        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.success);
        TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.success);
        TheSoundManager.PlaySound(TheSoundManager.SOUND.coin);
    }

    private void ShowClose(bool show) => buClose?.SceneObject.SetActive(show);
}

using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Gameplay.Commands;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.Skills;

/// <summary>
/// One support button of the skill panel: the stock on its label ("+" when empty), a
/// shade that shrinks while the item cools down, and the tap that spends one item.
/// </summary>
public sealed class UiSupporter
{
    /// <summary>The label of an empty stock: a tap opens the way to the shop.</summary>
    public const string EmptyLabel = "+";

    public SUPPORT eSupporter;
    public Button buSupporter = null!;

    /// <summary>The cool-down shade over the button; its fill shows the cool-down left.</summary>
    public Image imaBlack = null!;

    public Text txtValue = null!;

    /// <summary>The whole seconds of cool-down left, on the button; empty when the item is ready.</summary>
    public Text? txtSeconds;

    private int _secondsShown = -1;

    /// <summary>Seconds of cool-down left.</summary>
    public float fResetTime;

    private TheSkillManager _manager = null!;
    private Action? _click;

    /// <summary>Every item starts a level on its full cool-down.</summary>
    public void Init(TheSkillManager _owner)
    {
        _manager = _owner;
        fResetTime = GetResetTimeToUsing();
        ShowInfo();
        _click ??= HandleClickButton;
        buSupporter.OnClick.RemoveListener(_click);
        buSupporter.OnClick.AddListener(_click);
    }

    /// <summary>The player's stock of this item.</summary>
    public int GetNumber() => TheDataManager.THE_PLAYER_DATA.GetSupporter(eSupporter);

    /// <summary>The item's full cool-down.</summary>
    public float GetResetTimeToUsing() => _manager.CONFIG_SUPPORT.GetResetingTime(eSupporter);

    public void ShowInfo()
    {
        var stock = GetNumber();
        var button = buSupporter.GetComponent<Image>();
        if (stock <= 0)
        {
            txtValue.Value = EmptyLabel;
            button?.Color = Colour.Grey;
            imaBlack.SceneObject.SetActive(false);
            return;
        }

        txtValue.Value = stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
        button?.Color = Colour.White;
        imaBlack.SceneObject.SetActive(true);
        ShowSeconds();
    }

    /// <summary>Whole seconds until the item can be used again (0 when ready).</summary>
    public int SecondsLeft() => fResetTime > 0f ? (int)MathF.Ceiling(fResetTime) : 0;

    private void ShowSeconds()
    {
        if (txtSeconds is null) return;
        var seconds = GetNumber() > 0 ? SecondsLeft() : 0;
        if (seconds == _secondsShown) return; // a new text only when the count moves
        _secondsShown = seconds;
        txtSeconds.Value = seconds > 0 ? seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    /// <summary>
    /// In stock and cooled down. An empty stock opens the "not enough" notice instead; an item
    /// still cooling down answers with the refusal sound and when it will be ready.
    /// </summary>
    public bool CheckAllowToUsing()
    {
        if (GetNumber() > 0)
        {
            if (fResetTime <= 0f) return true;
            TheSoundManager.PlaySound(TheSoundManager.SOUND.refused);
            _manager.SayNotReady(this);
            return false;
        }

        TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.note);
        Screen_Note.Instance?.SetNote(nameof(Screen_Note.NOTE.not_enought_support));
        return false;
    }

    /// <summary>A tap: the support command, when the item is in stock and cooled down.</summary>
    public void HandleClickButton()
    {
        if (!CheckAllowToUsing()) return;
        PlayerCommands.Issue(PlayerCommand.Skill(eSupporter));
    }

    /// <summary>The support command: spend one item (saved at once), restart the cool-down and start the effect; false when none can be spent.</summary>
    public bool Spend()
    {
        if (GetNumber() <= 0 || fResetTime > 0f) return false;
        TheDataManager.THE_PLAYER_DATA.SetSupporter(eSupporter, GetNumber() - 1);
        TheDataManager.Instance?.SavePlayerData();
        ShowInfo();
        fResetTime = GetResetTimeToUsing();
        _manager.UseSkill(eSupporter);
        return true;
    }

    /// <summary>Counts the cool-down down by one frame of play and shrinks the shade.</summary>
    public void CoolDown(float deltaTime)
    {
        if (GetNumber() <= 0 || fResetTime <= 0f) return;
        fResetTime -= deltaTime;
        var full = GetResetTimeToUsing();
        imaBlack.FillAmount = full > 0f ? Math.Max(0f, fResetTime / full) : 0f;
        ShowSeconds();
    }
}

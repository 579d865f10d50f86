/*
 * Runs one world's entry on the world map, from lock state to entering its level map. Awake picks
 * the entry that takes key focus; Start then hooks up the button, works out the lock and fills in
 * the texts from the player data. A press goes to ThisButton, which relies on the lock state Start
 * stored and either refuses or records the world and opens the level selection.
 */
using System.Globalization;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Frontend.Maps;

/// <summary>One world on the world map: its name, levels won, stars per difficulty, and its lock.</summary>
public sealed class TheWorldSelection : Component
{
    public WORLD eWorld;
    public Text? txtWorldName;
    public Text? txtCurrentLevel;
    public SceneObject? objLock;
    /// <summary>
    /// Set once in Start and not refreshed by a press, so a world unlocked later stays locked here
    /// until Start runs on a new instance.
    /// </summary>
    public bool bLocked;
    public Button? buThisButton;
    public Image? imaIconMap;
    public Text? txtStarEasy;
    public Text? txtStarNormal;
    public Text? txtStarHard;

    /// <summary>The keys start on the world the player is in, from the map's first step.</summary>
    protected override void Awake()
    {
        GetComponent<Button>()?.FocusFirst = TheDataManager.THE_PLAYER_DATA.CURRENT_WORLD == eWorld;
    }

    protected override void Start()
    {
        buThisButton = GetComponent<Button>();
        buThisButton?.OnClick.AddListener(ThisButton);
        var player = TheDataManager.THE_PLAYER_DATA;
        bLocked = !player.CheckUnlockWorld(eWorld);
        // A locked world keeps the padlock and icon tint the scene gave it; only the unlocked look
        // is applied here.
        if (!bLocked)
        {
            objLock?.SetActive(false);
            imaIconMap?.Color = Colour.White;
        }

        // The totals are fixed text, not counted: 12 levels shows as "12/30", and 90 matches 30
        // levels at three stars each.
        txtCurrentLevel?.Value = Count(player.GetCurrentLevelOfGame(eWorld), "/30");
        txtStarEasy?.Value = Count(player.CountTotalStar(eWorld, DIFFICUFT.Easy), "/90");
        txtStarNormal?.Value = Count(player.CountTotalStar(eWorld, DIFFICUFT.Normal), "/90");
        txtStarHard?.Value = Count(player.CountTotalStar(eWorld, DIFFICUFT.Hard), "/90");
        var name = NameOf(eWorld);
        if (txtWorldName is not null && name is not null) txtWorldName.Value = name;
    }

    /// <summary>The name the map gives a world; null for the one the scene names itself.</summary>
    public static string? NameOf(WORLD world) => world switch
    {
        WORLD.World_1 => "PLATEAU",
        WORLD.World_2 => "FREEZING LAND",
        WORLD.World_3 => "LAVA LAND",
        _ => null,
    };

    private static string Count(int value, string total) => value.ToString(CultureInfo.InvariantCulture) + total;

    public void ThisButton()
    {
        // Test mode opens locked worlds too; without a data manager this is false and the lock
        // holds.
        var test = TheDataManager.Instance?.eCURRENT_MODE == TheDataManager.MODE.Test;
        if (!test && bLocked)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickBack);
            return;
        }

        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        // Set before the scene opens, because the level popup reads its stars and unlocks for
        // CURRENT_WORLD.
        TheDataManager.THE_PLAYER_DATA.CURRENT_WORLD = eWorld;
        TheUIManager.Instance?.OpenScene(TheUIManager.SCENE.LevelSelection);
    }
}

/*
 * Turns taps on the map into a selection and shows the menu that goes with it. OnEnable hooks
 * PlayerTouch to the touch event; each tap drops the former choice, looks for the nearest tower
 * and the nearest spot, and hands the closer one to SelectSpot or SelectTower. These record the
 * choice in objPlayerPosWasChoose or m_ThePlayer, which the buy, upgrade and sell handlers read as
 * their target. Hiding a menu clears its field, so a handler must take its target before it hides
 * anything.
 */
using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers.BuildSlot;

/// <summary>
/// The level's building controller: every tap on the map comes here. A tap near an
/// empty build spot opens the build menu, near a tower the tower menu; gold pays for
/// towers, upgrades and gives refunds, and the tower shop steps in when gold is short.
/// </summary>
public sealed partial class TrackOfBuildingPlayer : Component
{
    /// <summary>A tap selects only what lies within this many world units.</summary>
    public const float TouchDistance = 0.5f;

    /// <summary>
    /// Static trades such as SellTower and UndoSaleAt reach the controller through this; it is null
    /// while no controller is enabled, and they then return false.
    /// </summary>
    public static TrackOfBuildingPlayer? Instance { get; private set; }

    public SceneObject POPUP_BUILDING_PLAYER = null!;
    public SceneObject POPUP_PROPERTIES = null!;
    /// <summary>
    /// The two background colliders run opposite to their menus: off while the menu is open, on
    /// again once it is hidden.
    /// </summary>
    public SceneObject? objBGCollider_buildingPlayer;
    public SceneObject? objBGCollider_properties;
    public SceneObject m_objCircle = null!;
    public Prefab m_prefabPlayerPos = null!;
    public List<ConfigBuy> LIST_BUTTON_BUY_PLAYER = [];
    /// <summary>
    /// Set by SelectSpot and cleared when the build menu hides; BuyTower does nothing while it is
    /// null.
    /// </summary>
    public SceneObject? objPlayerPosWasChoose;
    public ThePlayer? m_ThePlayer;
    public Text txtPlayerName = null!;
    public Text txtDamage = null!;
    public Text txtRange = null!;
    public Text txtReload = null!;
    public Text txtLevel = null!;
    public Button buSellPlayer = null!;
    public Button buUpgradePlayer = null!;
    public Image imaLevelIcon = null!;
    public Image objIconTank = null!;
    public Image objIconAirplane = null!;
    public SceneObject? _smock;
    public ThePlayerPos? _tempPos;
    public ThePlayer? _tempPlayer;
    /// <summary>
    /// Both distances are the best found so far within one tap, and at the same time the limit the
    /// next candidate has to meet.
    /// </summary>
    public float _disPos = TouchDistance;
    public float _disPlayer = TouchDistance;

    private TheEventManager.InputEvent? _playerTouch;
    private TheEventManager.GameEvent? _refreshPrices;

    protected override void Awake()
    {
        // A controller that is still active keeps its place; only an absent or inactive one is
        // replaced.
        if (Instance is null || !Instance.IsActiveAndEnabled) Instance = this;
    }

    protected override void OnEnable()
    {
        // OnDisable gives the place up, and this claims it again when the object is re-enabled.
        Instance ??= this;
        _playerTouch ??= PlayerTouch;
        _refreshPrices ??= RefreshBuyButtons;
        TheEventManager.OnPlayerTouch += _playerTouch;
        TheEventManager.OnUpdateBoard += _refreshPrices;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnPlayerTouch -= _playerTouch;
        TheEventManager.OnUpdateBoard -= _refreshPrices;
        // Only the holder clears the reference, so disabling a second controller leaves the
        // current one in place.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        for (var i = 0; i < LIST_BUTTON_BUY_PLAYER.Count; i++)
        {
            var entry = LIST_BUTTON_BUY_PLAYER[i];
            // TheDataManager must be ready before Start runs, as a missing instance throws here.
            // Until this line has run, RefreshBuyButtons passes over the entry.
            entry.m_SoldierData = TheDataManager.Instance!.GetSoldierData(entry.eKindOfPlayer)!;
            var name = entry.buBuy.SceneObject.FindChild("Name")?.GetComponent<Text>();
            name?.Value = entry.m_SoldierData.strName;
            var label = entry.buBuy.SceneObject.FindChild("Price")?.GetComponent<Text>() ?? entry.buBuy.GetComponentInChildren<Text>();
            label?.Value = TowerInfoText.Number(entry.m_SoldierData.iPriceCoin_ToBuild);
            entry.buBuy.OnClick.AddListener(entry.BuyAction);
        }

        buSellPlayer.OnClick.AddListener(Sell);
        buUndoSell?.OnClick.AddListener(PressUndoSell);
        buUndoSell?.SceneObject.SetActive(false);
        buUpgradePlayer.OnClick.AddListener(LevelUp);
        // Hides each menu by name because the parameterless Hide skips a menu that is not showing,
        // which would leave its background collider unset.
        Hide(POPUP_PROPERTIES);
        Hide(POPUP_BUILDING_PLAYER);
        m_objCircle.SetActive(false);
    }

    /// <summary>The gold in hand (0 when no level is loaded).</summary>
    public static int Gold => ThePrefabLevel.Instance?.m_iCurrentCoin ?? 0;

    /// <summary>A tap on the map: select the nearest slot or tower within 0.5 units, or nothing.</summary>
    public void PlayerTouch(Vector2 vInput)
    {
        Hide();
        _tempPos = null;
        _tempPlayer = null;
        // Without this reset the limit would stay at the last tap's best distance and shrink the
        // reach of the next one.
        _disPos = TouchDistance;
        _disPlayer = TouchDistance;

        var gameplay = Main_Gameplay.Instance;
        if (gameplay is null) return;
        var towers = gameplay.LIST_TOWER_IN_GAMEPLAY;
        for (var i = 0; i < towers.Count; i++)
        {
            var d = Vector2.Distance(vInput, towers[i].POS);
            // Only a strictly greater distance is skipped, so exactly 0.5 still counts and the
            // later of two equal towers wins. With towers at 0.4, 0.3 and 0.45, the first two are
            // taken in turn and the third is passed over, leaving 0.3.
            if (d > _disPlayer) continue;
            _disPlayer = d;
            _tempPlayer = towers[i];
        }

        var spots = gameplay.LIST_PlAYER_POS_IN_GAMEPLAY;
        for (var i = 0; i < spots.Count; i++)
        {
            var d = Vector2.Distance(vInput, spots[i].GetPos());
            if (d > _disPos) continue;
            _disPos = d;
            _tempPos = spots[i];
        }

        // The closer one wins: a spot at 0.2 beats a tower at 0.3. At exactly equal distances
        // neither this test nor the next one holds, and nothing is selected.
        if (_tempPos is not null && (_tempPlayer is null || _disPos < _disPlayer))
        {
            SelectSpot(_tempPos);
            return;
        }

        if (_tempPlayer is not null && (_tempPos is null || _disPos > _disPlayer))
        {
            SelectTower(_tempPlayer);
            return;
        }

        Hide();
    }

    /// <summary>Hides one menu and forgets what it had chosen.</summary>
    public void Hide(SceneObject obj)
    {
        obj.SetActive(false);
        if (obj == POPUP_BUILDING_PLAYER)
        {
            objPlayerPosWasChoose = null;
            objBGCollider_buildingPlayer?.SetActive(true);
        }
        else if (obj == POPUP_PROPERTIES)
        {
            m_ThePlayer = null;
            objBGCollider_properties?.SetActive(true);
        }
    }

    /// <summary>Back to nothing selected.</summary>
    public void Hide()
    {
        if (IsShowing(POPUP_BUILDING_PLAYER)) Hide(POPUP_BUILDING_PLAYER);
        if (IsShowing(POPUP_PROPERTIES)) Hide(POPUP_PROPERTIES);
        m_objCircle.SetActive(false);
    }

    public static bool IsShowing(SceneObject obj) => obj.ActiveSelf;

    /// <summary>Fills the tower menu for <paramref name="_theplayer"/>.</summary>
    public void ShowInfo(ThePlayer _theplayer)
    {
        var data = _theplayer.m_SoldierData;
        var level = _theplayer.eLevel;
        txtPlayerName.Value = data.strName;
        _theplayer.ShowCircleOfRange(level);

        txtRange.Value = TowerInfoText.Range(data, level);
        txtDamage.Value = TowerInfoText.Damage(data, level);
        var upgradeLook = buUpgradePlayer.GetComponent<Image>();
        // The guard also keeps level + 1 from going past level_7.
        if (TowerInfoText.HasNextLevel(level))
        {
            // True here means that a next level exists, not that the gold covers it; LevelUp
            // compares the price when the button is pressed.
            if (upgradeLook is not null) MeaningMarks.SetAffordable(upgradeLook, true);
            _theplayer.ShowCircleOfRange(level + 1);
        }
        else
        {
            if (upgradeLook is not null) MeaningMarks.SetAffordable(upgradeLook, false);
        }

        txtReload.Value = TowerInfoText.Reload(data, level);
        imaLevelIcon.Sprite = KindTable.Instance?.Tower(data.eKindOfPlayer)?.Badge(level);
        MeaningMarks.SetReach(objIconTank, data.bHitInfantry);
        MeaningMarks.SetReach(objIconAirplane, data.bAirDefense);
        // Runs at the top level as well, so GetPriceToUpgrade has to accept level_7.
        SetButtonLabel(buUpgradePlayer, TowerInfoText.Price(data.GetPriceToUpgrade(level)));
        SetButtonLabel(buSellPlayer, TowerInfoText.Price(data.GetPriceToSell(level)));
        txtLevel.Value = TowerInfoText.Level(level);
    }

    /// <summary>A tower at the top level cannot be upgraded any more.</summary>
    public void GreyUpgradeButton()
    {
        var look = buUpgradePlayer.GetComponent<Image>();
        look?.Color = Colour.Grey;
    }

    /// <summary>Greys the buy buttons of the kinds the gold in hand does not cover.</summary>
    public void RefreshBuyButtons()
    {
        var gold = Gold;
        for (var i = 0; i < LIST_BUTTON_BUY_PLAYER.Count; i++)
        {
            var entry = LIST_BUTTON_BUY_PLAYER[i];
            var look = entry.buBuy.GetComponent<Image>();
            // Before the menus start, a button may not know its record yet.
            if (look is null || entry.m_SoldierData is not { } data) continue;
            // Gold equal to the price is enough, matching the test in BuyTower: with 30 in hand, a
            // price of 30 is affordable and 31 is not.
            MeaningMarks.SetAffordable(look, gold >= data.iPriceCoin_ToBuild);
        }
    }

    private void SelectSpot(ThePlayerPos spot)
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.touch_player_pos);
        objPlayerPosWasChoose = spot.SceneObject;
        PlaceMarker(spot.Transform.Position);
        POPUP_BUILDING_PLAYER.SetActive(true);
        objBGCollider_buildingPlayer?.SetActive(false);
        // The board event refreshes these buttons when it is posted; this call brings them up to
        // date at the moment the menu opens.
        RefreshBuyButtons();
        MenuPlacement.PlaceNear(POPUP_BUILDING_PLAYER, spot.Transform.Position);
    }

    private void SelectTower(ThePlayer tower)
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.touch_player_pos);
        // Set after PlayerTouch has hidden the old menus, since hiding the tower menu would clear
        // it again.
        m_ThePlayer = tower;
        POPUP_PROPERTIES.SetActive(true);
        objBGCollider_properties?.SetActive(false);
        PlaceMarker(tower.m_tranThis.Position);
        ShowInfo(tower);
        MenuPlacement.PlaceNear(POPUP_PROPERTIES, tower.m_tranThis.Position);
    }

    private void PlaceMarker(Vector3 position)
    {
        // Takes X and Y from the target but keeps the marker's own Z.
        m_objCircle.Transform.Position = position with { Z = m_objCircle.Transform.Position.Z };
        m_objCircle.SetActive(true);
    }

    private static void SetButtonLabel(Button button, string text)
    {
        // Writes to the text found among the button's children; a button without one is left as it
        // is.
        var label = button.GetComponentInChildren<Text>();
        label?.Value = text;
    }
}

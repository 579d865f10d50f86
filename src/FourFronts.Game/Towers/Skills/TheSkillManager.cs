using System.Collections;
using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Towers.Skills;

/// <summary>
/// Runs the four support items of a level (level-up for every tower, freeze, doubled
/// gold per kill, the home-defence bombardment) and holds the two factors the rest of
/// the level reads: the enemies' movement factor and the gold multiplier per kill.
/// </summary>
public sealed class TheSkillManager : Component
{
    /// <summary>Bombs dropped by one bombardment.</summary>
    public const int BombsPerBombardment = 15;

    public static TheSkillManager? Instance { get; private set; }

    public ConfigSupport CONFIG_SUPPORT = new();
    public int iTotalSupport;
    public List<UiSupporter> LIST_UI_SUPPORT = [];
    public UiSupporter? _temp;
    public SceneObject? objEffectOfFreeze;
    public float fFactorOfFreezing = 1f;
    public Image? imaCoinBoard;
    public Sprite? sprSupportX2;
    public Sprite? sprSupportNormal;
    public int iSuperCoin = 1;

    /// <summary>The line above the panel that answers a press made during a cool-down.</summary>
    public Text? txtNotReady;

    /// <summary>Real seconds the answer to an early press stays up.</summary>
    public const float NotReadySeconds = 2f;

    private float _notReadyLeft;

    private readonly Wait _tenthOfSecond = Wait.Seconds(0.1f);
    private TheEventManager.GameEvent? _updateInfoForUi;

    protected override void Awake()
    {
        if (Instance is null || !Instance.IsActiveAndEnabled) Instance = this;
    }

    protected override void OnEnable()
    {
        Instance ??= this;
        _updateInfoForUi ??= UpdateInfoForUi;
        TheEventManager.OnUpdateBoard += _updateInfoForUi;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnUpdateBoard -= _updateInfoForUi;
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        // The scene is built before the save store has read the balance records.
        if (TheDataManager.Instance is { } store) CONFIG_SUPPORT = store.CONFIG_SUPPORT;
        iTotalSupport = LIST_UI_SUPPORT.Count;
        for (var i = 0; i < iTotalSupport; i++) LIST_UI_SUPPORT[i].Init(this);
    }

    /// <summary>Says on screen when an item pressed too early will be ready: "Cryo Shells ready in 12 s".</summary>
    public void SayNotReady(UiSupporter _item)
    {
        if (txtNotReady is null) return;
        txtNotReady.Value = Services.Shop.SupportItemText.Name(_item.eSupporter) + " ready in "
            + _item.SecondsLeft().ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
        txtNotReady.SceneObject.SetActive(true);
        _notReadyLeft = NotReadySeconds;
    }

    protected override void Update()
    {
        if (_notReadyLeft > 0f)
        {
            _notReadyLeft -= Time.UnscaledDeltaTime;
            if (_notReadyLeft <= 0f) txtNotReady?.SceneObject.SetActive(false);
        }

        if (TheGameStatus.Instance?.m_eGamestatus != TheGameStatus.GAME_STATUS.Playing) return;
        var dt = Time.DeltaTime;
        for (var i = 0; i < iTotalSupport; i++)
        {
            _temp = LIST_UI_SUPPORT[i];
            _temp.CoolDown(dt);
        }
    }

    /// <summary>Enemies multiply their movement by this every frame.</summary>
    public float GetFactorOfFreeze() => fFactorOfFreezing;

    /// <summary>The registry multiplies each kill's gold by this.</summary>
    public int GetFactorOfSupportCoin() => iSuperCoin;

    public void UpdateInfoForUi()
    {
        for (var i = 0; i < LIST_UI_SUPPORT.Count; i++) LIST_UI_SUPPORT[i].ShowInfo();
    }

    /// <summary>The support command for <paramref name="item"/>: its button spends one; false when it has none ready.</summary>
    public bool Spend(SUPPORT item)
    {
        for (var i = 0; i < LIST_UI_SUPPORT.Count; i++)
            if (LIST_UI_SUPPORT[i].eSupporter == item) return LIST_UI_SUPPORT[i].Spend();
        return false;
    }

    /// <summary>Every tower gains a level at once (no stock, no cool-down).</summary>
    public void AllSoldierLevelUp() => TheEventManager.PostEvent_UsingSkillLevelUp();

    /// <summary>Freezes the enemies at once (no stock, no cool-down).</summary>
    public void Freeze() => StartCoroutine(IeFreeze());

    /// <summary>The item's sound and effect, once its button has spent one.</summary>
    public void UseSkill(SUPPORT _support)
    {
        switch (_support)
        {
            case SUPPORT.level_up:
                TheSoundManager.PlaySound(TheSoundManager.SOUND.using_skill_level_up);
                AllSoldierLevelUp();
                break;
            case SUPPORT.freeze:
                TheSoundManager.PlaySound(TheSoundManager.SOUND.using_skill_freeze);
                Freeze();
                break;
            case SUPPORT.coinX2:
                TheSoundManager.PlaySound(TheSoundManager.SOUND.using_skill_x5_coin);
                EffectCamera.Shake(0.02f);
                StartCoroutine(IeX2Coin());
                break;
            case SUPPORT.home_defense:
                TheSoundManager.PlaySound(TheSoundManager.SOUND.using_skill_home_defense);
                StartCoroutine(IeBombExplosion(BombsPerBombardment));
                break;
        }
    }

    /// <summary>
    /// Slows every enemy for the configured time. A second freeze does not extend the
    /// first: the factor returns to 1 when the earlier one ends.
    /// </summary>
    public IEnumerator IeFreeze()
    {
        TheEventManager.PostEvent_UsingSkillFreeze();
        objEffectOfFreeze?.SetActive(true);
        fFactorOfFreezing = CONFIG_SUPPORT.fFactorOfFreeze;
        yield return Wait.Seconds(CONFIG_SUPPORT.fTimeOfFreezeForEnemy);
        objEffectOfFreeze?.SetActive(false);
        fFactorOfFreezing = 1f;
    }

    /// <summary>Multiplies the gold of every kill for the configured time; the gold board shows it.</summary>
    public IEnumerator IeX2Coin()
    {
        imaCoinBoard?.Sprite = sprSupportX2;
        iSuperCoin = CONFIG_SUPPORT.fFactorSupperCoin;
        yield return Wait.Seconds(CONFIG_SUPPORT.fTimeOfSupperCoin);
        iSuperCoin = 1;
        imaCoinBoard?.Sprite = sprSupportNormal;
    }

    /// <summary>Drops <paramref name="_time"/> bombs at random points of the field, one every 0.2 s.</summary>
    public IEnumerator IeBombExplosion(int _time)
    {
        for (var i = 0; i < _time; i++)
        {
            var point = new Vector2(Random.Range(-6, 6), Random.Range(-3.5f, 3.5f));
            var blast = ObjectPolling.Instance?.GetPool(POOL.eff_explosion_of_support_defense).GetObj();
            if (blast is not null)
            {
                TheSoundManager.PlaySound(TheSoundManager.SOUND.exploision_3);
                blast.Transform.Position = new Vector3(point, 0f);
                blast.SetActive(true);
                EffectCamera.Shake(0.04f);
            }

            yield return _tenthOfSecond;
            // The damage lands even when the blast effect was missing.
            TheEventManager.PostEvent_UsingSkillHomeDefense(point);
            yield return _tenthOfSecond;
        }
    }
}

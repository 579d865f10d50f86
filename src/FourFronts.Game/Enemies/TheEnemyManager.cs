using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Ads;
using FourFronts.Game.Towers.Skills;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Enemies;

/// <summary>
/// The registry of every enemy unit of the scene. It hands towers their targets, settles
/// each departure (gold for a kill, soldiers out of a killed carrier, hearts for an enemy
/// that got home, the death effects), counts the wave down and asks for the next one,
/// and keeps the engine noises going while cars, tanks or aircraft are about.
/// </summary>
public sealed class TheEnemyManager : Component
{
    public static TheEnemyManager? Instance { get; private set; }

    public SceneObject? objAudioOfTank;
    public SceneObject? objAudioOfCar;
    public SceneObject? objAudioOfAirplane;
    public List<TheEnemy> LIST_ENEMY_ON_GAMEPLAY = [];
    public int iTotalEnemyInWave;
    public SceneObject? _effectOfExplosion;
    public SceneObject? _shadow;

    /// <summary>Departures settled so far, by how the enemy left: kills and enemies that got home.</summary>
    public int KillCount { get; private set; }

    public int LeakCount { get; private set; }

    /// <summary>The units that hear the bombardment, rocket blasts and the revive's sweep.</summary>
    internal FieldListeners Listeners { get; } = new();

    private TheEventManager.EnemyEvent? _destroyEnemy;
    private TheEventManager.GameEvent? _soundTurnOnOff;
    private TheEventManager.MySkill? _bomb;
    private TheEventManager.Rocket? _rocketBlast;
    private TheEventManager.GameEvent? _sweepBeforeRevive;
    private Action? _adsOpened;
    private Action? _adsClosed;

    protected override void Awake()
    {
        Instance ??= this;
        HandleSoundPlay();
    }

    protected override void OnEnable()
    {
        Instance ??= this;
        _destroyEnemy ??= DestroyEnemy;
        _soundTurnOnOff ??= HandleSoundPlay;
        _bomb ??= Listeners.Bomb;
        _rocketBlast ??= Listeners.RocketBlast;
        _sweepBeforeRevive ??= Listeners.SweepBeforeRevive;
        TheEventManager.OnEnemyWasDestroy += _destroyEnemy;
        TheEventManager.OnSoundTurnOnOff += _soundTurnOnOff;
        TheEventManager.OnUsingSkillHomeDefense += _bomb;
        TheEventManager.OnHitWithRocket += _rocketBlast;
        TheEventManager.OnKillEnemyToRevive += _sweepBeforeRevive;
        _adsOpened ??= HandleOnAdsOpened;
        _adsClosed ??= HandleOnAdsClosed;
        TheAdsManager.OnAdsOpen += _adsOpened;
        TheAdsManager.OnAdsClose += _adsClosed;
        objAudioOfTank?.SetActive(false);
        objAudioOfCar?.SetActive(false);
        objAudioOfAirplane?.SetActive(false);
    }

    protected override void OnDisable()
    {
        TheEventManager.OnEnemyWasDestroy -= _destroyEnemy;
        TheEventManager.OnSoundTurnOnOff -= _soundTurnOnOff;
        TheEventManager.OnUsingSkillHomeDefense -= _bomb;
        TheEventManager.OnHitWithRocket -= _rocketBlast;
        TheEventManager.OnKillEnemyToRevive -= _sweepBeforeRevive;
        TheAdsManager.OnAdsOpen -= _adsOpened;
        TheAdsManager.OnAdsClose -= _adsClosed;
        if (Instance == this) Instance = null;
    }

    /// <summary>The earliest-made live aircraft closer than <paramref name="_dis"/>, or null.</summary>
    public TheEnemy? GetAirforceEnemyNestest(float _dis, Vector2 _posOfTower) => FirstInRange(_dis, _posOfTower, airforce: true);

    /// <summary>The earliest-made live ground unit closer than <paramref name="_dis"/>, or null.</summary>
    public TheEnemy? GetInfantryEnemyNestest(float _dis, Vector2 _posOfTower) => FirstInRange(_dis, _posOfTower, airforce: false);

    private TheEnemy? FirstInRange(float range, Vector2 from, bool airforce)
    {
        var count = LIST_ENEMY_ON_GAMEPLAY.Count;
        for (var i = 0; i < count; i++)
        {
            var enemy = LIST_ENEMY_ON_GAMEPLAY[i];
            if (!enemy.isLive || (enemy.eGroupOfEnemy == GROUP_ENEMY.Airplane) != airforce) continue;
            if (Vector2.Distance(enemy.POS, from) < range) return enemy;
        }

        return null;
    }

    /// <summary>Settles one departure, by the status the enemy left with.</summary>
    public void DestroyEnemy(TheEnemy _theEnemy)
    {
        switch (_theEnemy.eEnemyStatus)
        {
            case ENEMY_STATUS.Completed:
                LeakCount++;
                ThePrefabLevel.Instance?.ReduceHeartOfHeart(_theEnemy);
                break;
            case ENEMY_STATUS.BeKill:
                KillCount++;
                Killed(_theEnemy);
                break;
        }

        iTotalEnemyInWave--;
        if (iTotalEnemyInWave <= 0) ThePrefabLevel.Instance?.LoadWave();
        TurnOffSound();
    }

    private void Killed(TheEnemy enemy)
    {
        var level = ThePrefabLevel.Instance;
        if (enemy.bContainSoldiers && level is not null && enemy.m_Road is not null) ReleaseSoldiers(enemy, level);
        var gold = enemy.m_EnemyData.iCoin * (TheSkillManager.Instance?.GetFactorOfSupportCoin() ?? 1);
        level?.m_iCurrentCoin += gold;
        LevelStatistics.Instance?.Earned(gold);
        TheEventManager.PostEvent_UpdateBoard();
        var position = enemy.m_tranThis.Position;
        if (enemy.eEnemy == ENEMY_TYPE.Soldier)
        {
            TheSoundManager.PlaySoundOfEnemyDie();
            PlaceEffect(POOL.exploision, position, 0.5f, ref _effectOfExplosion);
            PlaceEffect(POOL.shadow_of_explosion, position, 1f, ref _shadow);
            return;
        }

        switch (enemy.eGroupOfEnemy)
        {
            case GROUP_ENEMY.Car:
                TheSoundManager.PlaySound(TheSoundManager.SOUND.exploision_2);
                break;
            case GROUP_ENEMY.Tank:
                TheSoundManager.PlaySound(TheSoundManager.SOUND.exploision_3);
                break;
            case GROUP_ENEMY.Airplane:
                TheSoundManager.PlaySound(TheSoundManager.SOUND.exploision_1);
                PlaceEffect(POOL.exploision, position, 2f, ref _effectOfExplosion);
                return;
        }

        PlaceEffect(POOL.exploision, position, 2f, ref _effectOfExplosion);
        PlaceEffect(POOL.shadow_of_explosion, position, 1.5f, ref _shadow);
    }

    /// <summary>The soldiers a killed carrier held jump out around it and walk on along its road.</summary>
    private void ReleaseSoldiers(TheEnemy carrier, ThePrefabLevel level)
    {
        var around = carrier.POS;
        for (var i = 0; i < carrier.m_EnemyData.iSoldierToBring; i++)
        {
            var soldier = level.GetEnemyFromPool(ENEMY_TYPE.Soldier);
            var offset = Random.InsideUnitCircle * 0.3f;
            soldier.m_tranThis.Position = new Vector3(around + offset, 0f);
            soldier.Init(carrier.m_Road!, 0);
            soldier.IsFromBringer = true;
            soldier.m_iIndexRoad = carrier.m_iIndexRoad;
            soldier.objGameobject.SetActive(true);
            iTotalEnemyInWave++;
        }
    }

    private static void PlaceEffect(POOL kind, Vector3 position, float scale, ref SceneObject? placed)
    {
        var effect = ObjectPolling.Instance?.GetPool(kind).GetObj();
        if (effect is null) return;
        placed = effect;
        effect.Transform.Position = position;
        effect.Transform.LocalScale = new Vector2(scale, scale);
        effect.SetActive(true);
    }

    public void PlayEngineSound(GROUP_ENEMY eGroup)
    {
        var noise = NoiseOf(eGroup);
        if (noise is { ActiveSelf: false }) noise.SetActive(true);
    }

    public void TurnOffSound()
    {
        if (!CheckGroupEnemyAlive(GROUP_ENEMY.Tank)) objAudioOfTank?.SetActive(false);
        if (!CheckGroupEnemyAlive(GROUP_ENEMY.Car)) objAudioOfCar?.SetActive(false);
        if (!CheckGroupEnemyAlive(GROUP_ENEMY.Airplane)) objAudioOfAirplane?.SetActive(false);
    }

    /// <summary>True while a unit of the group is on the field (counted as units begin and end their lives, not looked for).</summary>
    public bool CheckGroupEnemyAlive(GROUP_ENEMY eGroup) =>
        ThePrefabLevel.Instance is not null && (uint)eGroup < (uint)_liveByGroup.Length && _liveByGroup[(int)eGroup] > 0;

    /// <summary>A unit of <paramref name="group"/> began (+1) or ended (-1) a life.</summary>
    internal void CountLife(GROUP_ENEMY group, int change)
    {
        if ((uint)group < (uint)_liveByGroup.Length) _liveByGroup[(int)group] += change;
    }

    private readonly int[] _liveByGroup = new int[Enum.GetValues<GROUP_ENEMY>().Length];

    /// <summary>The engine noises follow the sound switch and the effects' volume.</summary>
    public void HandleSoundPlay()
    {
        var mute = TheSoundManager.Instance?.Mute ?? false;
        SetNoise(objAudioOfTank, s => s.Mute = mute);
        SetNoise(objAudioOfCar, s => s.Mute = mute);
        SetNoise(objAudioOfAirplane, s => s.Mute = mute);
        SetNoiseVolumes(TheSoundManager.Instance?.Volume ?? TheSoundManager.SliderVolume);
    }

    public void HandleOnAdsOpened() => SetNoiseVolumes(0f);

    /// <summary>Back to the effects slider's volume, each noise at its place in the mix.</summary>
    public void HandleOnAdsClosed() => SetNoiseVolumes(TheSoundManager.SliderVolume);

    private void SetNoiseVolumes(float effectsVolume)
    {
        SetNoise(objAudioOfTank, s => s.Volume = effectsVolume * SoundMix.EngineNoise(GROUP_ENEMY.Tank));
        SetNoise(objAudioOfCar, s => s.Volume = effectsVolume * SoundMix.EngineNoise(GROUP_ENEMY.Car));
        SetNoise(objAudioOfAirplane, s => s.Volume = effectsVolume * SoundMix.EngineNoise(GROUP_ENEMY.Airplane));
    }

    private SceneObject? NoiseOf(GROUP_ENEMY group) => group switch
    {
        GROUP_ENEMY.Tank => objAudioOfTank,
        GROUP_ENEMY.Car => objAudioOfCar,
        GROUP_ENEMY.Airplane => objAudioOfAirplane,
        _ => null,
    };

    private static void SetNoise(SceneObject? noise, Action<AudioSource> change)
    {
        if (noise?.GetComponent<AudioSource>() is { } source) change(source);
    }
}

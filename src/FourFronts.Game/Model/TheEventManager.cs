using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Model;

/// <summary>
/// The game's notice board: static channels that any code may post to and that
/// components join when they become active and leave when they become inactive.
/// A post calls every handler synchronously, in the order they joined.
/// </summary>
/// <remarks>
/// Each channel is a C# event. Its handler list is an immutable invocation list that
/// add and remove replace as a whole with a compare-and-swap, so a post always walks
/// the list as it stood when the post began: an enemy killed by a rocket leaves the
/// channel at once, yet the same blast still reaches the enemies after it. Removing a
/// handler drops its most recent subscription (same target, same method); removing
/// one that is not there does nothing. The channels are never cleared on a scene
/// change, so every listener must leave when it becomes inactive.
/// </remarks>
public static class TheEventManager
{
    public delegate void GameEvent();

    public delegate void MySkill(Vector2 _pos);

    public delegate void EnemyEvent(TheEnemy _theEnemy);

    public delegate void Rocket(Vector2 _pos, int _dam);

    public delegate void GameobjectEvent(SceneObject _obj);

    public delegate void InputEvent(Vector2 _pos);

    /// <summary>Gold, gems, hearts or wave changed: redraw the boards.</summary>
    public static event GameEvent? OnUpdateBoard;

    /// <summary>A scene controller was created: point the popup canvas at its camera.</summary>
    public static event GameEvent? OnStartScene;

    public static event GameEvent? OnShowPopup;

    public static event GameEvent? OnHidePopup;

    public static event GameEvent? OnSoundTurnOnOff;

    public static event GameEvent? OnBuyItemInShop;

    public static event GameEvent? OnChangeTimeScale;

    /// <summary>The player revives: every enemy on the field is removed.</summary>
    public static event GameEvent? OnKillEnemyToRevive;

    public static event GameEvent? OnStartLevel;

    public static event GameEvent? OnVictory;

    public static event GameEvent? OnGameOver;

    public static event GameEvent? OnUsingSkillFreeze;

    public static event GameEvent? OnUsingSkillLevelup;

    public static event GameEvent? OnUsingSkillx5Coin;

    /// <summary>One bomb of the home-defence bombardment landed at the point given.</summary>
    public static event MySkill? OnUsingSkillHomeDefense;

    /// <summary>An enemy leaves the field (killed, arrived, or cleared for a revive).</summary>
    public static event EnemyEvent? OnEnemyWasDestroy;

    /// <summary>A rocket landed at the point given with the firing tower's damage.</summary>
    public static event Rocket? OnHitWithRocket;

    public static event GameobjectEvent? OnTouchObj;

    /// <summary>A tap on the map, in world units, that no popup or UI element took.</summary>
    public static event InputEvent? OnPlayerTouch;

    public static void PostEvent_UpdateBoard() => OnUpdateBoard?.Invoke();

    public static void PostEvent_StartScene() => OnStartScene?.Invoke();

    public static void PostEvent_ShowPopup() => OnShowPopup?.Invoke();

    public static void PostEvent_HidePopup() => OnHidePopup?.Invoke();

    public static void PostEvent_SoundTurnOnOff() => OnSoundTurnOnOff?.Invoke();

    public static void PostEvent_BuyItemInShop() => OnBuyItemInShop?.Invoke();

    public static void PostEvent_ChangeTimeScale() => OnChangeTimeScale?.Invoke();

    public static void PostEvent_KillEnemyToRevive() => OnKillEnemyToRevive?.Invoke();

    public static void PostEvent_StartLevel() => OnStartLevel?.Invoke();

    public static void PostEvent_Victory() => OnVictory?.Invoke();

    public static void PostEvent_GameOver() => OnGameOver?.Invoke();

    public static void PostEvent_UsingSkillFreeze() => OnUsingSkillFreeze?.Invoke();

    public static void PostEvent_UsingSkillLevelUp() => OnUsingSkillLevelup?.Invoke();

    public static void PostEvent_UsingSkillx5Coin() => OnUsingSkillx5Coin?.Invoke();

    public static void PostEvent_UsingSkillHomeDefense(Vector2 _pos) => OnUsingSkillHomeDefense?.Invoke(_pos);

    public static void EnemyEvent_Destroy(TheEnemy _theEnemy) => OnEnemyWasDestroy?.Invoke(_theEnemy);

    public static void RocketEvent_Explosion(Vector2 _pos, int _dam) => OnHitWithRocket?.Invoke(_pos, _dam);

    public static void PostEvent_TouchObj(SceneObject _obj) => OnTouchObj?.Invoke(_obj);

    public static void PostEvent_InputPlayer(Vector2 _pos) => OnPlayerTouch?.Invoke(_pos);
}

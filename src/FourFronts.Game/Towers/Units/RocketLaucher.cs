using FourFronts.Game.Gameplay;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Projectiles;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.Units;

/// <summary>The rocket launcher: guided rockets on curves that bend alternately left and right.</summary>
public sealed class RocketLaucher : ThePlayer
{
    /// <summary>The rocket last launched.</summary>
    public TheRocket? m_MyBullet;

    /// <summary>The two control points on the launcher that bend the rockets' curves; set by the template.</summary>
    public Transform mTranOfTempPos_1 = null!;

    public Transform mTranOfTempPos_2 = null!;

    /// <summary>Where rockets leave the launcher; set by the template.</summary>
    public Transform mOriginalPosOfRocket = null!;

    public int iIndex = 1;

    public override void Shot()
    {
        if (!IsPlaying) return;
        if (!IsInRange())
        {
            CURRENT_ENEMY = null;
            return;
        }

        if (!IsAimed()) return;
        Launch();
        ShowMuzzleFlash();
    }

    private void Launch()
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.rocket_shot);
        var rocketObject = ObjectPolling.Instance?.GetPool(POOL.the_rocket).GetObj();
        var rocket = rocketObject?.GetComponent<TheRocket>();
        if (rocketObject is null || rocket is null) return;

        iIndex++;
        var controlPoint = iIndex % 2 == 0 ? mTranOfTempPos_1 : mTranOfTempPos_2;
        rocket.SetTarget(this, controlPoint.Position.XY(), CURRENT_ENEMY!);
        rocketObject.Transform.Position = mOriginalPosOfRocket.Position;
        rocketObject.Transform.Rotation = m_objBeamBullet?.Transform.Rotation ?? m_tranPlayerRender.Rotation;
        m_MyBullet = rocket;
        rocketObject.SetActive(true);
    }
}

using FourFronts.Game.Services;
using FourFronts.Game.Towers.Projectiles;

namespace FourFronts.Game.Towers.Units;

/// <summary>The laser tower: a beam that hits its target on every tick while it stays in range.</summary>
public sealed class SoldierLazer : ThePlayer
{
    /// <summary>The beam; set by the template.</summary>
    public Lazer? m_Lazer;

    /// <summary>Read by the beam: it follows its target only while this is true.</summary>
    public bool bAllowShot;

    private Action? _laserSound;

    private Action LaserSound => _laserSound ??= PlayLaserSound;

    public override void Shot()
    {
        if (!IsPlaying) return;
        if (IsInRange())
        {
            if (!IsInvoking(LaserSound)) InvokeRepeating(LaserSound, 0.1f, 3f);
            var target = CURRENT_ENEMY!;
            target.pthePlayerShotMe = this;
            target.HitButllet(iDamage, this);
            if (m_Lazer is null || m_Lazer.bIsShoting) return;
            bAllowShot = true;
            // The hit may have killed the target, which clears it through the bus.
            if (CURRENT_ENEMY is not null) m_Lazer.TurnOn(CURRENT_ENEMY.Transform);
            return;
        }

        CancelInvoke(LaserSound);
        m_Lazer?.TurnOff();
        CURRENT_ENEMY = null;
        bAllowShot = false;
    }

    private void PlayLaserSound()
    {
        if (IsPlaying) TheSoundManager.PlaySound(TheSoundManager.SOUND.soldier_lazer_shot);
    }
}

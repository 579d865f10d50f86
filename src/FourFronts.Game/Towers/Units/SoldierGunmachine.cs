using FourFronts.Game.Services;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Towers.Units;

/// <summary>The machine gunner: every tick fires a burst of two hits, 0.2 s apart.</summary>
public sealed class SoldierGunmachine : ThePlayer
{
    /// <summary>The pause between the two hits of a burst (game time), made once with the tower.</summary>
    public Wait _wait = Wait.Seconds(0.2f);

    /// <summary>The bursts, made with the first shot and reused by every later one.</summary>
    private ReusableRoutine? _burst;

    public override void Shot()
    {
        if (!IsPlaying) return;
        (_burst ??= new ReusableRoutine(this, _wait, SecondHit, FirstHit)).Start();
    }

    /// <summary>The burst's opening hit; false when there is nothing to fire at.</summary>
    private bool FirstHit()
    {
        if (!IsInRange())
        {
            CURRENT_ENEMY = null;
            return false;
        }

        if (!IsAimed()) return false;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.soldier_machine_shot);
        CURRENT_ENEMY?.HitButllet(iDamage, this);
        return true;
    }

    // The second hit goes to whatever is the target now, in range or not.
    private void SecondHit()
    {
        CURRENT_ENEMY?.HitButllet(iDamage, this);
        ShowMuzzleFlash();
    }
}

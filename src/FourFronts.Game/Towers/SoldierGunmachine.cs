using System.Collections;
using FourFronts.Game.Services;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Towers;

/// <summary>The machine gunner: every tick fires a burst of two hits, 0.2 s apart.</summary>
public sealed class SoldierGunmachine : ThePlayer
{
    /// <summary>The pause between the two hits of a burst (game time), made once with the tower.</summary>
    public Wait _wait = Wait.Seconds(0.2f);

    public override void Shot()
    {
        if (!IsPlaying) return;
        StartCoroutine(Burst());
    }

    private IEnumerator Burst()
    {
        if (!IsInRange())
        {
            CURRENT_ENEMY = null;
            yield break;
        }

        if (!IsAimed()) yield break;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.soldier_machine_shot);
        CURRENT_ENEMY?.HitButllet(iDamage);
        yield return _wait;

        // The second hit goes to whatever is the target now, in range or not.
        CURRENT_ENEMY?.HitButllet(iDamage);
        ShowMuzzleFlash();
    }
}

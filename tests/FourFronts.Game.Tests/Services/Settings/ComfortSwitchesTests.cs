/*
 * Changes the comfort options through PlayerSettings.Current in a running level and looks at what
 * the camera, a pooled blast and the freeze overlay then do. The flash option is picked up when an
 * object is activated, so the test changes it first and shows the object afterwards.
 */
using FourFronts.Game.Gameplay;
using FourFronts.Game.Services.Settings;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Game.Towers.Skills;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Services.Settings;

/// <summary>Screen shake and reduced flashes take effect in a level.</summary>
public sealed class ComfortSwitchesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_shakes_only_while_screen_shake_is_on(bool shake)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var settings = PlayerSettings.Current;
        settings.ScreenShake = shake;
        var camera = EffectCamera.Instance!;
        EffectCamera.Shake(0.5f);
        // With the option off the request is dropped entirely, leaving a duration of 0 and not a
        // weaker shake.
        Assert.Equal(shake ? 0.5f : 0f, camera.shakeDuration);
    }

    [Fact]
    public void Reduced_flashes_calm_the_blasts_and_the_freeze_overlay_the_next_time_they_show()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var blast = ObjectPolling.Instance!.GetPool(POOL.exploision).GetObj()!;
        blast.SetActive(true);
        var art = blast.GetComponentInChildren<SpriteRenderer>()!;
        var brightOpacity = art.Color.A;
        // The blast is hidden so that the next SetActive(true) is a fresh showing; the same pooled
        // object is reused to compare its opacity before and after.
        blast.SetActive(false);

        var settings = PlayerSettings.Current;
        settings.ReduceFlashes = true;
        blast.SetActive(true);
        Assert.Equal(brightOpacity * CalmFlash.CalmOpacity, art.Color.A, 3);
        Assert.Equal(CalmFlash.CalmScale, blast.Transform.LocalScale.X, 3);

        var freeze = TheSkillManager.Instance!.objEffectOfFreeze!;
        // Read before the overlay is activated, since showing it is what lowers the opacity.
        var authored = freeze.GetComponent<Image>()!.Color.A;
        freeze.SetActive(true);
        Assert.True(freeze.GetComponent<Image>()!.Color.A < authored);
    }
}

using FourFronts.Game.Frontend;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.Cameras;

namespace FourFronts.Game.Tests.Towers;

/// <summary>The field's decorations stand still while the game is paused; a popup's own keep turning.</summary>
public sealed class DecorationPauseTests
{
    [Fact]
    public void The_bases_light_stands_still_under_the_pause_popup_and_turns_again_after_it()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var home = Platform.Scene.SceneObject.Find("Home_Light") ?? Platform.Scene.SceneObject.Find("Home_Light(Clone)");
        var light = home!.GetComponentInChildren<ModuleAboutTranform>()!;
        Assert.True(light.m_bFollowTimeScale);
        game.Step();
        var turning = light.Transform.LocalRotation;
        game.Step();
        Assert.NotEqual(turning, light.Transform.LocalRotation);

        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.pause);
        Assert.Equal(0f, TheDataManager.TIME_SCALE);
        game.Step();
        var paused = light.Transform.LocalRotation;
        game.StepSeconds(2f);
        Assert.Equal(paused, light.Transform.LocalRotation);

        // the victory screen's rays turn whatever the time scale, as popups run while the game stands still
        var rays = TheUIManager.Instance.GetPoup(TheUIManager.SCREEN.win)!.GetComponentInChildren<ModuleAboutTranform>()!;
        Assert.False(rays.m_bFollowTimeScale);
        TheUIManager.Instance.HidePopup(TheUIManager.SCREEN.pause);
        game.StepSeconds(0.5f);
        Assert.NotEqual(paused, light.Transform.LocalRotation);
    }
}

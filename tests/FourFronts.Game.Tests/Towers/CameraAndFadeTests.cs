/*
 * Checks effects that move or fade with engine time: the camera shake, the camera slide, the range
 * circle and the scorch mark. Each test adds its component to a new scene object, steps the engine
 * of SaveStoreFixture and reads the position, opacity or timer. Mid-effect values are checked as
 * ranges, since time advances in whole frames, while end states are checked exactly.
 */
using System.Numerics;
using FourFronts.Game.Tests.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Game.Towers.Projectiles;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Tests.Towers;

public sealed class CameraAndFadeTests : IDisposable
{
    private readonly SaveStoreFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_shake_lasts_twice_the_requested_time_and_the_later_request_wins()
    {
        var camera = new SceneObject("Main Camera").AddComponent<EffectCamera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Switching the object off and on moves the camera to X 50, where it stays until the next
        // step puts it back.
        camera.SceneObject.SetActive(false);
        camera.SceneObject.SetActive(true);
        Assert.Equal(50f, camera.Transform.Position.X);

        _game.Engine.Step();
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);

        EffectCamera.Shake(0.5f);
        // The shorter second request replaces the 0.5 s one instead of being added to it or
        // ignored.
        camera.ShakingCamera(0.04f);
        Assert.Equal(0.04f, camera.shakeDuration);
        // 0.04 s at half speed: about five frames at 60 per second.
        _game.Engine.StepSeconds(0.07f);
        Assert.True(camera.shakeDuration > 0f);
        _game.Engine.StepSeconds(0.03f);
        Assert.Equal(0f, camera.shakeDuration);
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);
    }

    [Fact]
    public void A_slide_eases_toward_its_goal_and_snaps_on_arrival()
    {
        var slider = new SceneObject("Map Camera").AddComponent<TheCamera>();
        slider.m_vNewPosion = new Vector3(10f, 0f, -10f);
        slider.m_bMove = true;
        _game.Engine.Step();
        Assert.InRange(slider.Transform.Position.X, 1f, 2f);
        _game.Engine.StepSeconds(3f);
        Assert.False(slider.m_bMove);
        Assert.Equal(slider.m_vNewPosion, slider.Transform.Position);
    }

    [Fact]
    public void A_range_circle_fades_out_then_returns_to_its_pool_at_full_opacity()
    {
        var obj = new SceneObject("Circle");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var circle = obj.AddComponent<TowerRangerCircle>();
        circle.thisRender = renderer;
        circle.fSpeed = 2f;
        _game.Engine.StepSeconds(0.25f);
        // A quarter second at speed 2 takes 0.5 off the opacity; after 0.55 s it has run out and
        // the object is inactive.
        Assert.InRange(renderer.Color.A, 0.45f, 0.55f);
        Assert.Equal(0f, renderer.Color.R);
        _game.Engine.StepSeconds(0.3f);
        Assert.False(obj.ActiveSelf);
        obj.SetActive(true);
        Assert.Equal(1f, circle.fColorA);
    }

    [Fact]
    public void A_scorch_mark_fades_linearly_and_can_be_reused_opaque()
    {
        var obj = new SceneObject("Scorch");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var mark = obj.AddComponent<ExplosionShadow>();
        mark.m_fTime = 2f;
        _game.Engine.StepSeconds(1f);
        // Half of the 2 s has passed, so about half the opacity is left.
        Assert.InRange(renderer.Color.A, 0.47f, 0.53f);
        _game.Engine.StepSeconds(1.05f);
        Assert.False(obj.ActiveSelf);
        // The timer is already back at 2 before the object is switched on again.
        Assert.Equal(2f, mark.m_fTime);
    }
}

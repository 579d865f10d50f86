/*
 * Steps the engine through the opening scenes and reads the current scene's name after each wait,
 * once without input and once with a click.
 */
using FourFronts.Game.Content.Scenes;
using FourFronts.Game.Frontend;

namespace FourFronts.Game.Tests.Frontend;

/// <summary>From the splash to the world map, by themselves.</summary>
public sealed class SceneFlowTests
{
    [Fact]
    public void The_splash_leads_to_the_intro_and_the_intro_to_the_world_map()
    {
        using var game = TestGame.Scene("Slash");
        // The splash must still stand at 2 s and be gone by 2.6 s, so its length is pinned between
        // the two.
        game.StepSeconds(2f);
        Assert.Equal("Slash", game.Engine.CurrentScene);
        game.StepSeconds(0.6f);
        Assert.Equal("Menu", game.Engine.CurrentScene);
        game.StepSeconds(MenuSceneBuilder.WaitSeconds + TheUIManager.SceneChangeDelay + 0.1f);
        Assert.Equal("WorldSelection", game.Engine.CurrentScene);
    }

    [Fact]
    public void A_click_cuts_the_splash_short_once_the_logo_is_up()
    {
        using var game = TestGame.Scene("Slash");
        game.StepSeconds(MainCode_Slash.FadeSeconds + 0.1f);
        game.Click(new System.Numerics.Vector2(960f, 540f));
        game.StepSeconds(TheUIManager.SceneChangeDelay + 0.1f);
        Assert.Equal("Menu", game.Engine.CurrentScene);
    }
}

using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.Hud;
using FourFronts.Game.Towers.Skills;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers.Hud;

/// <summary>With the sound off the game still shows a wave setting off, a unit at the base and an item ready.</summary>
public sealed class HudCuesTests
{
    [Fact]
    public void A_wave_setting_off_a_heart_lost_and_an_item_cooled_down_each_show_on_screen()
    {
        using var game = TestGame.Level("World_1", 2);
        var cues = TheUiGameplay.Instance!.GetComponent<HudCues>()!;
        TheDataManager.THE_PLAYER_DATA.SetSupporter(SUPPORT.freeze, 3);
        var skills = TheSkillManager.Instance!;
        var freeze = skills.LIST_UI_SUPPORT.FindIndex(b => b.eSupporter == SUPPORT.freeze);
        game.Step();
        Assert.False(cues.WaveCueShowing || cues.HeartCueShowing || cues.ReadyCueShowing(freeze));

        game.PressStart();
        game.StepUntil(() => cues.WaveCueShowing, maxSeconds: 30f);
        var badge = TheUiGameplay.Instance.m_txtWave.SceneObject.Parent!;
        game.StepSeconds(HudCues.PulseSeconds / 2f);
        Assert.True(badge.Transform.LocalScale.X > 1.1f);
        game.StepSeconds(HudCues.PulseSeconds);
        Assert.Equal(1f, badge.Transform.LocalScale.X, 3);

        ThePrefabLevel.Instance!.m_iCurrentHeart--;
        game.Step(2);
        Assert.True(cues.HeartCueShowing);

        // The freeze starts the level cooling down; the word shows once it is ready, then goes.
        game.StepUntil(() => cues.ReadyCueShowing(freeze), maxSeconds: skills.LIST_UI_SUPPORT[freeze].GetResetTimeToUsing() + 5f);
        var word = skills.LIST_UI_SUPPORT[freeze].buSupporter.SceneObject.FindChild(HudCues.ReadyName)!;
        Assert.True(word.ActiveSelf);
        game.StepSeconds(HudCues.ReadySeconds + 0.2f);
        Assert.False(word.ActiveSelf);
        Assert.Equal(TheGameStatus.GAME_STATUS.Playing, TestGame.Status.m_eGamestatus);
    }
}

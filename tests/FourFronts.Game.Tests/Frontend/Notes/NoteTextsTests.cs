/*
 * Pins the wording that NoteTexts gives for a notice's id, which ids count as rewards, and how a
 * link is shortened for display. Expected texts are literals, spelling and line breaks included,
 * so a change of wording must be made here too.
 */
using FourFronts.Game.Frontend.Notes;

namespace FourFronts.Game.Tests.Frontend.Notes;

/// <summary>The notices' texts and which of them are rewards (<see cref="NoteTexts"/>).</summary>
public sealed class NoteTextsTests
{
    [Theory]
    [InlineData("reset_game", "YOU WILL LOST ALL DATA! \n ARE YOU SURE?", false)]
    [InlineData("not_enought_gem", "NOT ENOUGHT GEM! DO YOU WANT MORE?", false)]
    [InlineData("level_wasnnot_unlock", "YOU NEED 3 STARS TO UNLOCK!", false)]
    [InlineData("not_enought_support", "DO YOU WANT MORE?", false)]
    [InlineData("free_gem", "GREAT! YOU GET 10 GEMS.", true)]
    [InlineData("gift_3", "CONGRATULATIONS! YOU GET\n1 AIR STRIKE, 1 CRYO SHELLS, 1 FIELD PROMOTION.", true)]
    [InlineData("continue_game", "THE VIDEO BOUGHT YOUR REVIVE:\n5 HEARTS BACK AND THE WAVE AGAIN. PRESS OK TO PLAY ON.", true)]
    [InlineData("no_internet", null, false)]
    [InlineData("Gift_1", null, false)]
    public void Each_notice_has_its_own_text_and_rewards_cannot_be_closed(string id, string? text, bool reward)
    {
        // the items' names come from the shop's content
        using var game = TestGame.Custom(TestGame.StraightLevel());
        // Null is a proper result here: an id without a text gives null and counts as no reward.
        // The match is exact, as Gift_1 with a capital finds nothing.
        Assert.Equal(text, NoteTexts.Message(id));
        Assert.Equal(reward, NoteTexts.IsReward(id));
    }

    [Fact]
    public void The_revive_for_gems_and_a_link_that_did_not_open_say_what_they_cost_and_where_to_go()
    {
        Assert.Equal("REVIVE FOR 29 GEMS?\n5 HEARTS BACK AND THE WAVE AGAIN. PRESS OK TO PAY AND PLAY ON, OR CLOSE TO GO BACK.", NoteTexts.ReviveForGems());
        // A mail link loses its scheme and everything from the question mark on, while a web link
        // comes back whole.
        Assert.EndsWith("\nsupport@example.org", NoteTexts.LinkFailed(FourFronts.Game.Frontend.TheUIManager.AddressOf("mailto:support@example.org?subject=Bug")));
        Assert.Equal("https://example.org/rate", FourFronts.Game.Frontend.TheUIManager.AddressOf("https://example.org/rate"));
    }
}

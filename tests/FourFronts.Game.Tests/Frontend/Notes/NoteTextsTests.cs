/*
 * Checks the two lookups of NoteTexts against one table of notice ids, with no game or scene
 * needed.
 */
using FourFronts.Game.Frontend.Notes;

namespace FourFronts.Game.Tests.Frontend.Notes;

/// <summary>The notices' texts and which of them are rewards (<see cref="NoteTexts"/>).</summary>
public sealed class NoteTextsTests
{
    /// <summary>
    /// Texts are compared character by character, including their spelling and the spaces around
    /// the line break. An id without a text gives null and is no reward, and Gift_1 with a capital
    /// G is such an id.
    /// </summary>
    [Theory]
    [InlineData("reset_game", "YOU WILL LOST ALL DATA! \n ARE YOU SURE?", false)]
    [InlineData("not_enought_gem", "NOT ENOUGHT GEM! DO YOU WANT MORE?", false)]
    [InlineData("level_wasnnot_unlock", "YOU NEED 3 STARS TO UNLOCK!", false)]
    [InlineData("not_enought_support", "DO YOU WANT MORE?", false)]
    [InlineData("free_gem", "GREAT! YOU GET 10 GEMS.", true)]
    [InlineData("gift_3", "CONGRATULATIONS!", true)]
    [InlineData("continue_game", "CLICK OK TO CONTINUE!", true)]
    [InlineData("no_internet", null, false)]
    [InlineData("Gift_1", null, false)]
    public void Each_notice_has_its_own_text_and_rewards_cannot_be_closed(string id, string? text, bool reward)
    {
        Assert.Equal(text, NoteTexts.Message(id));
        Assert.Equal(reward, NoteTexts.IsReward(id));
    }
}

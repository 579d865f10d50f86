/*
 * Opens the keys panel at several interface sizes and walks it with Tab and Enter, collecting the
 * name of each action button that gets the focus. The size is set before the panel is shown, and
 * the page count is checked before the walk begins.
 */
using FourFronts.Game.Content.Popups;
using FourFronts.Game.Frontend;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Tests.Frontend.Popups;

/// <summary>The keys panel at sizes that leave no room for every action at once: its list turns pages, and the keys alone reach every action.</summary>
public sealed class KeyListPagesTests
{
    [Theory]
    [InlineData(100, 1)]
    [InlineData(120, 2)]
    [InlineData(150, 2)]
    public void Tab_and_the_page_arrow_reach_every_action_of_the_keys_panel(int percent, int pages)
    {
        using var game = TestGame.Scene(PopupShowcase.SceneFor("keys").ToString());
        game.Step();
        new PlayerSettings(Preferences.Store).InterfaceScale = percent;
        Assert.True(PopupShowcase.Show("keys"));
        game.Step(30);
        var list = SceneObject.Find("KeysScreen")!.GetComponentInChildren<KeyListPages>()!;
        Assert.Equal(pages, list.PageCount);

        var reached = new HashSet<string>();
        // The limit of 200 presses makes an unreachable action fail the comparison below instead
        // of looping for ever.
        for (var press = 0; press < 200 && reached.Count < KeyBindings.Actions.Count; press++)
        {
            game.PressKey(Key.Tab);
            if (game.Engine.Focus.Focused is not Button focused) continue;
            if (focused.SceneObject.Name.StartsWith("Key_", StringComparison.Ordinal)) reached.Add(focused.SceneObject.Name);
            if (focused.SceneObject.Name == "KeysNext") game.PressKey(Key.Enter);
        }

        // Both sides are sorted because a hash set promises no order.
        Assert.Equal(KeyBindings.Actions.Select(a => "Key_" + a).Order(), reached.Order());
    }
}

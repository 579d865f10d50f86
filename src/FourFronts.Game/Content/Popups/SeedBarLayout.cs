/*
 * Puts a SeedBar and its widgets on a popup's panel in one of two arrangements, chosen by
 * beforeTheLevel. The start arrangement has the seed and a same-waves button; the other adds a
 * save-replay button, so SaveReplayButton is set only there. StartLevelPopup keeps the returned
 * bar, while WinPopup needs just its place on the panel.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The seed line's layout, just under a popup's panel: the seed, then its buttons.</summary>
public static class SeedBarLayout
{
    private static readonly Vector2 ButtonSize = new(400f, 64f);

    public static SeedBar Build(SceneObject panel, bool beforeTheLevel)
    {
        if (beforeTheLevel)
        {
            // inside the start popup, either side of its play button
            var inside = Element(panel, "SeedBar", Bottom, new Vector2(0f, -94f), new Vector2(1100f, 70f));
            var start = inside.AddComponent<SeedBar>();
            start.BeforeTheLevel = true;
            // Offsets are to the widgets' centres: in the 1100-wide strip the label covers 0 to
            // 330 and the button 760 to 1090, which leaves 430 in the middle for the 380-wide play
            // button.
            start.SeedText = Printed(Label(inside, "Seed", "SEED", TextStyle.Caption, Left, new Vector2(165f, 0f), new Vector2(330f, 56f)));
            start.SameWavesButton = TextButton(inside, "SameWaves", "Ui_Button_Yellow", Right, new Vector2(-175f, 0f), new Vector2(330f, 76f), SeedBar.SameWavesText, 24f);
            return start;
        }

        // Positive y runs down, so the strip hangs from 21 to 91 below the panel's edge.
        var line = Element(panel, "SeedBar", Bottom, new Vector2(0f, 56f), new Vector2(1000f, 70f));
        var bar = line.AddComponent<SeedBar>();
        bar.SeedText = Label(line, "Seed", "SEED", TextStyle.Caption, Left, new Vector2(140f, 0f), new Vector2(280f, 56f));
        UiLayout.Row(Centre, new Vector2(130f, 0f), Spacing.Small,
            bar.SameWavesButton = TextButton(line, "SameWaves", "Ui_Button_Yellow", ButtonSize, SeedBar.SameWavesText, 26f),
            bar.SaveReplayButton = TextButton(line, "SaveReplay", "Ui_Button_Blue", new Vector2(270f, 64f), SeedBar.SaveReplayText, 28f));
        return bar;
    }
}

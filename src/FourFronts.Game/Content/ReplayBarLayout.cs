/*
 * Builds the replay strip along the bottom of a canvas and fills the ReplayBar component on it. It
 * makes one button for each entry of ReplayBar.Speeds, so SpeedButtons[i] belongs to Speeds[i].
 * The bar is returned without being switched off.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Journal;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content;

/// <summary>The replay viewer's bar along the bottom of the level: what is replayed, how far, the speeds and pause.</summary>
public static class ReplayBarLayout
{
    public static ReplayBar Build(SceneObject canvas)
    {
        var strip = Decoration(canvas, "ReplayBar", "Ui_White", Bottom, new Vector2(0f, -64f), new Vector2(1900f, 120f), Colour.Black.WithOpacity(0.72f));
        strip.Color = Colour.Black.WithOpacity(0.72f);
        var bar = strip.SceneObject.AddComponent<ReplayBar>();
        bar.WhatText = Label(strip.SceneObject, "What", "REPLAY", TextStyle.Body, Left, new Vector2(515f, -22f), new Vector2(990f, 50f), TextAlign.Left);
        bar.ProgressText = Label(strip.SceneObject, "Progress", "", TextStyle.Caption, Left, new Vector2(515f, 28f), new Vector2(990f, 44f), TextAlign.Left);
        bar.WhatText.Color = Gold;
        var speeds = new Platform.Ui.Button[ReplayBar.Speeds.Length];
        for (var i = 0; i < speeds.Length; i++)
        {
            var speed = ReplayBar.Speeds[i];
            // The centres step by 146 for 136-wide buttons, a gap of 10. The fourth ends 304 from
            // the strip's right edge and the pause button begins at 240, so a fifth speed would
            // run into it unless the start moves left, where the texts end 12 before the first
            // button.
            speeds[i] = TextButton(strip.SceneObject, "Speed" + speed, "Ui_Button_Blue", Right, new Vector2(-810f + i * 146f, 0f), new Vector2(136f, 84f), "x" + speed, 40f);
        }

        bar.SpeedButtons = speeds;
        bar.PauseButton = TextButton(strip.SceneObject, "Pause", "Ui_Button_Yellow", Right, new Vector2(-130f, 0f), new Vector2(220f, 84f), "PAUSE", 38f);
        bar.txtPause = bar.PauseButton.GetComponentInChildren<Platform.Ui.Text>()!;
        return bar;
    }
}

using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Ui;

/// <summary>
/// Immediate-mode labels: a label asked for during a step is drawn on top of everything
/// in the frames that follow that step, until the next step.
/// </summary>
public static class DebugGui
{
    public static void Label(PixelRect rect, string text, float fontSize = 20f) =>
        Engine.Current.Gui.Label(rect, text, fontSize, Colour.White);

    public static void Label(PixelRect rect, string text, float fontSize, Colour colour) =>
        Engine.Current.Gui.Label(rect, text, fontSize, colour);
}

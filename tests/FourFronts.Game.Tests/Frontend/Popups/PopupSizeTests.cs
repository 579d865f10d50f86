using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;
using Xunit.Abstractions;

namespace FourFronts.Game.Tests.Frontend.Popups;

/// <summary>
/// Every popup at every interface size from 100 to 150 %: its canvas drawn at the chosen size,
/// its panel whole on the screen and never smaller than at 100 % (where the screen has no room
/// for a large panel at the chosen size, the panel's fit draws it as large as there is room).
/// </summary>
public sealed class PopupSizeTests(ITestOutputHelper output)
{
    public static readonly int[] Steps = [100, 110, 120, 130, 140, 150];

    /// <summary>The popups laid out again for the room each size leaves: drawn at the chosen size, their fit never fires.</summary>
    public static readonly HashSet<string> Reflowed = ["about_us", "keys", "tutorial"];

    public static TheoryData<string> Popups => [.. PopupShowcase.Names.Where(n => n != nameof(TheUIManager.SCREEN.success))];

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_grows_with_every_size_and_stays_whole_on_the_screen(string popup)
    {
        var faults = new List<string>();
        var table = new List<string>();
        var atOwnSize = new Dictionary<string, float>();
        foreach (var percent in Steps)
        {
            using var game = TestGame.Scene(PopupShowcase.SceneFor(popup).ToString());
            game.Step();
            new PlayerSettings(Preferences.Store).InterfaceScale = percent;
            Assert.True(PopupShowcase.Show(popup), popup);
            // long enough for the closing screens' stars and every pop-in
            game.Step(270);
            var where = $"{popup} at {percent} %";
            foreach (var (panel, canvas) in Panels())
            {
                if (MathF.Abs(canvas.Scale - percent / 100f) > 1e-4f) faults.Add($"{where}: its canvas is drawn at {canvas.Scale}");
                var frame = canvas.ToScreen(new PixelRect(0f, 0f, canvas.LogicalSize.X, canvas.LogicalSize.Y));
                var rect = panel.GetComponent<UiRect>()!.CanvasRect;
                if (rect.X < frame.X - 0.5f || rect.X + rect.Width > frame.X + frame.Width + 0.5f || rect.Y < frame.Y - 0.5f
                    || rect.Y + rect.Height > frame.Y + frame.Height + 0.5f)
                {
                    faults.Add($"{where}: its panel at {rect} leaves the screen");
                }

                // where the screen has no room for the panel at the chosen size it is fitted, but never drawn smaller than at 100 %
                var key = panel.Parent?.Name + "/" + panel.Name;
                if (!atOwnSize.TryAdd(key, rect.Width) && rect.Width < atOwnSize[key] - 0.5f)
                    faults.Add($"{where}: its panel is {rect.Width} wide, narrower than {atOwnSize[key]} at 100 %");
                table.Add($"{percent}: {panel.Transform.LocalScale.X:0.00}");
                if (!Reflowed.Contains(popup)) continue;
                if (MathF.Abs(panel.Transform.LocalScale.X - 1f) > 1e-4f) faults.Add($"{where}: its panel is fitted to {panel.Transform.LocalScale.X}");
                faults.AddRange(Overlaps(panel).Select(o => $"{where}: {o}"));
            }
        }

        output.WriteLine($"{popup}, the panel's fit at each size: {string.Join(", ", table)}");
        Assert.Empty(faults);
    }

    /// <summary>The panel's parts on show that lie over one another (a button with its caption counts as one).</summary>
    private static IEnumerable<string> Overlaps(SceneObject panel)
    {
        var parts = new List<(string Name, PixelRect Rect)>();
        for (var i = 0; i < panel.ChildCount; i++)
        {
            var child = panel.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<UiRect>() is { } rect) parts.Add((child.Name, rect.CanvasRect));
        }

        for (var a = 0; a < parts.Count; a++)
        {
            for (var b = a + 1; b < parts.Count; b++)
            {
                var (one, other) = (parts[a].Rect, parts[b].Rect);
                var across = MathF.Min(one.X + one.Width, other.X + other.Width) - MathF.Max(one.X, other.X);
                var down = MathF.Min(one.Y + one.Height, other.Y + other.Height) - MathF.Max(one.Y, other.Y);
                if (across > 0.5f && down > 0.5f) yield return $"{parts[a].Name} lies over {parts[b].Name}";
            }
        }
    }

    /// <summary>The panels of the popups on show, each with the canvas it is drawn on.</summary>
    private static IEnumerable<(SceneObject Panel, Canvas Canvas)> Panels()
    {
        var fits = new List<PanelFit>();
        // the screen manager's popups and the scenes' own (the level start, the quit and the resume screens)
        foreach (var name in new[] { "TheUIManager", "Canvas_StartLevel", "Canvas_Quit", "Canvas_Resume" })
        {
            if (SceneObject.Find(name)?.GetComponent<Canvas>() is not { IsActiveAndEnabled: true } canvas) continue;
            fits.Clear();
            canvas.SceneObject.GetComponentsInChildren(fits, activeOnly: true);
            foreach (var fit in fits) yield return (fit.SceneObject, canvas);
        }
    }
}

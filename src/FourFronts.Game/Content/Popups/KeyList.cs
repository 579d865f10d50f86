using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The list of keyboard shortcuts, as the keys panel and the settings' keys page both lay it out.</summary>
public static class KeyList
{
    public const float RowHeight = 56f;

    /// <summary>One row per shortcut under <paramref name="top"/> (an offset from the parent's top centre), <paramref name="width"/> wide.</summary>
    public static void Build(SceneObject parent, float top, float width)
    {
        var keysWidth = width * 0.3f;
        var lines = new Stack(new Vector2(0f, top), RowHeight);
        foreach (var (keys, does) in KeyShortcuts.All)
        {
            var i = lines.Count;
            var y = lines.Next().Y;
            var key = Label(parent, "Keys_" + i, keys, TextStyle.Body, Top, new Vector2(-width * 0.5f + keysWidth * 0.5f, y), new Vector2(keysWidth, RowHeight), TextAlign.Right);
            key.Color = Gold;
            Label(parent, "Does_" + i, does, TextStyle.Body, Top, new Vector2(keysWidth * 0.5f + 20f, y), new Vector2(width - keysWidth - 40f, RowHeight), TextAlign.Left);
        }
    }
}

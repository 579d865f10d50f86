using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Frontend.Maps;

/// <summary>
/// One page of the level map: its children are its 15 level buttons, in order. While the map
/// rests on the other page its buttons are not drawn: a map made smaller for a larger
/// interface would show them at its edges, under the page arrows. They show again as soon as
/// the page starts to turn.
/// </summary>
public sealed class TheGroup : Component
{
    public const int LevelsPerPage = 15;

    /// <summary>The page number, from 1.</summary>
    public int m_iIndexGroup = 1;

    protected override void Start()
    {
        var k = 0;
        for (var i = 0; i < SceneObject.ChildCount; i++)
        {
            var button = SceneObject.GetChild(i).GetComponent<TheButtonLevel>();
            if (button is null) continue;
            button.m_iIndexLevel = k++ + LevelsPerPage * (m_iIndexGroup - 1);
            button.Init();
        }
    }

    protected override void Update()
    {
        if (Camera.Main is not { } camera) return;
        var away = MathF.Abs(camera.Transform.Position.X - (m_iIndexGroup - 1) * PageWidth);
        var shown = away < PageWidth * 0.99f;
        if (shown == _shown) return;
        _shown = shown;
        for (var i = 0; i < SceneObject.ChildCount; i++)
        {
            if (SceneObject.GetChild(i).GetComponent<TheButtonLevel>() is not { } button) continue;
            button.thisRender.Enabled = shown;
            button.txtNumber?.Enabled = shown;
        }
    }

    /// <summary>One page is one screen wide (16:9 at the map camera's half height of 4).</summary>
    public const float PageWidth = 8f * 16f / 9f;

    private bool? _shown;
}

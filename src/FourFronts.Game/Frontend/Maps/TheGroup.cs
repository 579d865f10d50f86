using FourFronts.Platform.Scene;

namespace FourFronts.Game.Frontend.Maps;

/// <summary>One page of the level map: its children are its 15 level buttons, in order.</summary>
public sealed class TheGroup : Component
{
    public const int LevelsPerPage = 15;

    /// <summary>The page number, from 1.</summary>
    public int m_iIndexGroup = 1;

    protected override void Start()
    {
        int k = 0;
        for (int i = 0; i < SceneObject.ChildCount; i++)
        {
            var button = SceneObject.GetChild(i).GetComponent<TheButtonLevel>();
            if (button is null) continue;
            button.m_iIndexLevel = k++ + LevelsPerPage * (m_iIndexGroup - 1);
            button.Init();
        }
    }
}

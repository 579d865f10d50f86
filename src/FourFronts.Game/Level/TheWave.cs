using FourFronts.Platform.Scene;

namespace FourFronts.Game.Level;

/// <summary>An authored record of a wave, kept with a level for its designers.</summary>
public sealed class TheWave : Component
{
    public int m_iTotalRoad;
    public List<TheRoad> m_theRoad = [];

    public void Init()
    {
        m_iTotalRoad = 0;
        m_theRoad = [];
    }
}

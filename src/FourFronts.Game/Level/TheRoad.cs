using FourFronts.Platform.Scene;

namespace FourFronts.Game.Level;

/// <summary>An authored record of one road of a wave.</summary>
public sealed class TheRoad : Component
{
    public string m_NameEnemy = "";
    public int m_iIdOfRoad;
    public int m_iNumberEnemy;

    public void Init()
    {
        m_NameEnemy = "";
        m_iIdOfRoad = 0;
        m_iNumberEnemy = 0;
    }
}

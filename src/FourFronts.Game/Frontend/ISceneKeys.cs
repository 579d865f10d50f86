namespace FourFronts.Game.Frontend;

/// <summary>What a scene does with Esc and Enter when no popup of the screen manager is in front.</summary>
public interface ISceneKeys
{
    void PressEscape();

    void PressEnter();
}

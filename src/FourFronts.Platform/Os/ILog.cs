namespace FourFronts.Platform.Os;

/// <summary>The plain debug log. Nothing reads it back; it is for people.</summary>
public interface ILog
{
    void Write(string message);
}

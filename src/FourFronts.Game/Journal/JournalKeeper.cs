using FourFronts.Platform.Scene;

namespace FourFronts.Game.Journal;

/// <summary>The level session's place in the gameplay scene: it wakes with the level and closes the session when the scene goes.</summary>
public sealed class JournalKeeper : Component
{
    protected override void Awake() => LevelSession.Current?.TakeRecord();

    protected override void OnDestroy() => LevelSession.Current?.Close(leaving: true);
}

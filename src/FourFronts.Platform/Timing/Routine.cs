using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Timing;

/// <summary>
/// A started timed routine; yield it from another routine to wait for its end. The
/// engine reuses its records of finished routines, so the handle remembers which use
/// of the record it belongs to: once its routine is over, the handle stays stopped even
/// when the record runs another routine.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineNode? _node;
    private readonly int _generation;

    internal Routine(Component owner, RoutineNode? node, int generation)
    {
        Owner = owner;
        _node = node;
        _generation = generation;
    }

    public Component? Owner { get; }

    /// <summary>False once the routine has finished or was stopped.</summary>
    public bool IsRunning => _node is not null && _node.Generation == _generation && _node.IsRunning;

    /// <summary>The running record behind this handle, or null once the routine is over.</summary>
    internal RoutineNode? Live => IsRunning ? _node : null;

    internal int Generation => _generation;

    public bool Equals(Routine other) => ReferenceEquals(_node, other._node) && _generation == other._generation && Owner == other.Owner;

    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_node, _generation, Owner);

    public static bool operator ==(Routine left, Routine right) => left.Equals(right);

    public static bool operator !=(Routine left, Routine right) => !left.Equals(right);
}

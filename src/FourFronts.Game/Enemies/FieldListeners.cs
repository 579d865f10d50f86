using System.Numerics;
using FourFronts.Game.Towers.Units;

namespace FourFronts.Game.Enemies;

/// <summary>
/// The units on the field that hear the three notices meant for every enemy: a bomb of the
/// bombardment, a rocket's blast and the sweep before a revive. The registry listens to the
/// bus once and passes each notice on to the units, in the order they took the field and as
/// the field stood when the notice was posted, as a subscription of their own would. Units
/// come and go by the dozen in every wave; a bus subscription per unit would copy the bus's
/// list of listeners on every arrival and every death, a plain list here costs nothing.
/// </summary>
internal sealed class FieldListeners
{
    /// <summary>In order of arrival; a unit that left leaves a hole (null) until the list is next closed up.</summary>
    private readonly List<TheEnemy?> _units = [];

    private int _holes;

    /// <summary>The field as a notice found it; kept for the next notice, grown when the field grows.</summary>
    private TheEnemy[] _heard = [];

    private bool _passingOn;

    public int Count => _units.Count - _holes;

    public void Join(TheEnemy unit)
    {
        if (_holes > _units.Count / 2) CloseUp();
        unit.ListenerSlot = _units.Count;
        _units.Add(unit);
    }

    /// <summary>A unit leaves in constant time, however many are on the field; the order of the rest stays.</summary>
    public void Leave(TheEnemy unit)
    {
        var at = unit.ListenerSlot;
        if (at < 0 || at >= _units.Count || _units[at] != unit) return;
        _units[at] = null;
        unit.ListenerSlot = -1;
        _holes++;
    }

    public void Bomb(Vector2 point)
    {
        var heard = Listen(out var count);
        try
        {
            for (var i = 0; i < count; i++) heard[i].HandleSupportExplosionDefense(point);
        }
        finally
        {
            Done(heard, count);
        }
    }

    /// <summary>The tower whose rocket is blasting now, so that the blast's damage is counted for it.</summary>
    public ThePlayer? BlastShooter { get; set; }

    public void RocketBlast(Vector2 point, int damage)
    {
        var shooter = BlastShooter;
        var heard = Listen(out var count);
        try
        {
            for (var i = 0; i < count; i++) heard[i].HandleHitWithRocket(point, damage, shooter);
        }
        finally
        {
            Done(heard, count);
        }
    }

    public void SweepBeforeRevive()
    {
        var heard = Listen(out var count);
        try
        {
            for (var i = 0; i < count; i++) heard[i].HandleDestroyEnemyToRevive();
        }
        finally
        {
            Done(heard, count);
        }
    }

    /// <summary>
    /// The units on the field now. Units that arrive while the notice is passed on do not hear
    /// it; a unit that leaves meanwhile still does. A notice posted from inside another one
    /// gets a list of its own.
    /// </summary>
    private TheEnemy[] Listen(out int count)
    {
        if (_holes > 0) CloseUp();
        count = _units.Count;
        TheEnemy[] heard;
        if (_passingOn)
        {
            heard = new TheEnemy[count];
        }
        else
        {
            if (_heard.Length < count) _heard = new TheEnemy[Math.Max(count, _heard.Length * 2)];
            heard = _heard;
            _passingOn = true;
        }

        _units.CopyTo(heard!);
        return heard;
    }

    /// <summary>Drops the holes, keeping the order of arrival.</summary>
    private void CloseUp()
    {
        var kept = 0;
        for (var i = 0; i < _units.Count; i++)
        {
            if (_units[i] is not { } unit) continue;
            unit.ListenerSlot = kept;
            _units[kept++] = unit;
        }

        _units.RemoveRange(kept, _units.Count - kept);
        _holes = 0;
    }

    private void Done(TheEnemy[] heard, int count)
    {
        if (!ReferenceEquals(heard, _heard)) return;
        Array.Clear(heard, 0, count);
        _passingOn = false;
    }
}

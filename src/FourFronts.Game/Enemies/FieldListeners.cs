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
    private readonly List<TheEnemy> _units = [];

    /// <summary>The field as a notice found it; kept for the next notice, grown when the field grows.</summary>
    private TheEnemy[] _heard = [];

    private bool _passingOn;

    public int Count => _units.Count;

    public void Join(TheEnemy unit) => _units.Add(unit);

    public void Leave(TheEnemy unit)
    {
        var at = _units.LastIndexOf(unit);
        if (at >= 0) _units.RemoveAt(at);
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

        _units.CopyTo(heard);
        return heard;
    }

    private void Done(TheEnemy[] heard, int count)
    {
        if (!ReferenceEquals(heard, _heard)) return;
        Array.Clear(heard, 0, count);
        _passingOn = false;
    }
}

/*
 * Fires a real rocket in a level built by TowerLevelFixture and checks that it lands. The fixture
 * builds the tower, places the tank beside it and plays the time; the only proof of a hit is the
 * tank's lost health.
 */
using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Towers;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers;

/// <summary>Towers choosing, aiming at and hitting enemies, and rockets on their way.</summary>
public sealed class TowerFireTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the level already exists when the
    /// constructor sets its coins.
    /// </summary>
    private readonly TowerLevelFixture _level = new();

    public TowerFireTests() => TowerLevelFixture.Level.m_iCurrentCoin = 100000;

    public void Dispose() => _level.Dispose();

    private static Vector2 Beside(ThePlayer tower, float distance) => tower.POS + new Vector2(distance, 0f);

    [Fact]
    public void A_rocket_hits_the_tank_it_was_fired_at()
    {
        var tower = _level.Build(KIND_OF_PLAYER.rocket);
        var tank = _level.Release(ENEMY_TYPE.Tank_1, Beside(tower, 1.5f));
        var full = tank.m_iCurrentHeart;
        _level.Play(1.5f + tower.fReload + 1.2f);
        Assert.True(tank.m_iCurrentHeart < full, "the first rocket should have landed");
    }
}

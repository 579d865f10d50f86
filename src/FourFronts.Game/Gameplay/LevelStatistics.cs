using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// What a level's play added up to, kept as it happens: damage dealt and kills per tower,
/// gold earned and spent, hearts lost per wave. The after-level panel and the headless runs
/// read it; nothing in play depends on it. A tower that is sold keeps its line.
/// </summary>
public sealed class LevelStatistics : Component
{
    public static LevelStatistics? Instance { get; private set; }

    private readonly Dictionary<ThePlayer, TowerTally> _byTower = [];
    private readonly List<int> _heartsLostPerWave = [];

    /// <summary>Every tower that stood in the level, in the order it went up.</summary>
    public List<TowerTally> Towers { get; } = [];

    /// <summary>Gold paid by kills (doubled while the gold support runs).</summary>
    public int GoldEarned { get; private set; }

    /// <summary>Gold paid for towers and upgrades.</summary>
    public int GoldSpent { get; private set; }

    /// <summary>Gold given back by sales.</summary>
    public int GoldRefunded { get; private set; }

    /// <summary>Damage and kills of the support bombardment, which no tower owns.</summary>
    public int SupportDamage { get; private set; }

    public int SupportKills { get; private set; }

    /// <summary>Hearts lost in each wave, wave 1 first; as long as the last wave that lost any.</summary>
    public IReadOnlyList<int> HeartsLostPerWave => _heartsLostPerWave;

    protected override void Awake() => Instance ??= this;

    /// <summary>Room for every wave of the level before the first one comes: nothing grows mid-battle.</summary>
    protected override void Start()
    {
        if (Level.ThePrefabLevel.Instance is { } level) _heartsLostPerWave.Capacity = Math.Max(_heartsLostPerWave.Capacity, level.iTotalWave);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A tower went up; <paramref name="gold"/> is what it cost in gold (0 when bought with gems).</summary>
    public void Built(ThePlayer tower, int gold)
    {
        Tally(tower).GoldSpent += gold;
        GoldSpent += gold;
    }

    public void Upgraded(ThePlayer tower, int gold)
    {
        Tally(tower).GoldSpent += gold;
        GoldSpent += gold;
    }

    public void Sold(ThePlayer tower, int refund)
    {
        Tally(tower).Sold = true;
        GoldRefunded += refund;
    }

    /// <summary>A sale taken back: the tower that came back keeps the sold tower's line, as if never sold.</summary>
    public void SaleUndone(ThePlayer sold, ThePlayer back, int refund)
    {
        var tally = Tally(sold);
        tally.Sold = false;
        _byTower.Remove(sold);
        _byTower[back] = tally;
        GoldRefunded -= refund;
    }

    /// <summary>A hit that took <paramref name="damage"/> health off a unit; <paramref name="by"/> is null for the bombardment.</summary>
    public void Hit(ThePlayer? by, int damage, bool killed)
    {
        if (by is null)
        {
            SupportDamage += damage;
            if (killed) SupportKills++;
            return;
        }

        var tally = Tally(by);
        tally.Damage += damage;
        if (killed) tally.Kills++;
    }

    public void Earned(int gold) => GoldEarned += gold;

    /// <summary>Damage <paramref name="tower"/> has dealt so far this level; 0 for one that has not hit yet.</summary>
    public int DamageOf(ThePlayer tower) => _byTower.TryGetValue(tower, out var tally) ? tally.Damage : 0;

    /// <summary>Hearts lost while wave <paramref name="waveIndex"/> (0-based) was on the field.</summary>
    public void HeartsLost(int waveIndex, int hearts)
    {
        var wave = Math.Max(0, waveIndex);
        while (_heartsLostPerWave.Count <= wave) _heartsLostPerWave.Add(0);
        _heartsLostPerWave[wave] += hearts;
    }

    /// <summary>Gold spent on towers of <paramref name="kind"/>, upgrades included.</summary>
    public int SpentOn(KIND_OF_PLAYER kind) => Sum(kind, t => t.GoldSpent);

    public int DamageBy(KIND_OF_PLAYER kind) => Sum(kind, t => t.Damage);

    public int KillsBy(KIND_OF_PLAYER kind) => Sum(kind, t => t.Kills);

    // read after a level, never per frame
    private int Sum(KIND_OF_PLAYER kind, Func<TowerTally, int> figure)
    {
        var sum = 0;
        foreach (var tower in Towers)
            if (tower.Kind == kind) sum += figure(tower);
        return sum;
    }

    private TowerTally Tally(ThePlayer tower)
    {
        if (_byTower.TryGetValue(tower, out var tally)) return tally;
        tally = new TowerTally(tower.m_SoldierData.eKindOfPlayer, tower.m_SoldierData.strName, Towers.Count + 1);
        _byTower.Add(tower, tally);
        Towers.Add(tally);
        return tally;
    }

    /// <summary>One tower's share of the level.</summary>
    public sealed class TowerTally(KIND_OF_PLAYER kind, string name, int number)
    {
        public KIND_OF_PLAYER Kind { get; } = kind;

        public string Name { get; } = name;

        /// <summary>1 for the first tower built in the level, and so on.</summary>
        public int Number { get; } = number;

        public int Damage { get; set; }

        public int Kills { get; set; }

        public int GoldSpent { get; set; }

        public bool Sold { get; set; }
    }
}

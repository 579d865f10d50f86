using System.Text;
using FourFronts.Game.Model;
using FourFronts.Platform.Headless;

namespace FourFronts.Reliability;

/// <summary>
/// The daily gift under a clock that moves: each seed walks a player through 30 to 60 starts
/// while the real date goes on, the clock at every start set back or forward (by hours, days,
/// across month and year ends, years into the future and then put right). The record goes
/// through the save file between starts. A gift must open exactly when the clock's date is a
/// real date later than the last check-in, and the check-in date must then be the clock's date;
/// a clock set back must never pay.
/// </summary>
internal static class ClockProbe
{
    public static void Run(int seed, Figures figures)
    {
        var random = new System.Random(seed);
        var real = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(random.Next(0, 3650)).AddMinutes(random.Next(0, 1440));
        var record = new ThePlayerData();
        var clock = new FixedClock(real);
        var previous = (DateTime?)null;
        var starts = random.Next(30, 61);
        figures.Add("cases");
        for (var start = 0; start < starts; start++)
        {
            real = real.AddHours(random.Next(0, 30));
            clock.UtcNow = Shift(real, random, figures);
            var last = record.LastCheckIn();
            var opened = record.AllowCheckin(clock);
            var today = clock.UtcNow.Date;
            var where = $"seed {seed} start {start}: clock {clock.UtcNow:yyyy-MM-dd HH:mm}, last check-in {last?.ToString("yyyy-MM-dd") ?? "none"}";
            var shouldOpen = last is null || today > last;
            if (opened != shouldOpen)
            {
                figures.Fail("silent wrong games", $"{where}: the gift {(opened ? "opened" : "stayed shut")}");
                return;
            }
            if (opened && previous is { } before && today < before.Date)
            {
                figures.Fail("silent wrong games", $"{where}: a clock set back paid a gift");
                return;
            }
            if (record.LastCheckIn() != today)
            {
                figures.Fail("silent wrong games", $"{where}: the check-in date is {record.iYear}-{record.iMonth}-{record.iDate}, not the clock's");
                return;
            }
            figures.Add(opened ? "gifts" : last > today ? "check-ins set back without a gift" : "starts without a gift");
            // Through the save file, as between two runs of the game.
            record = TheDataManager.Unseal(Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(PlayerDataXml.Write(record))));
            previous = clock.UtcNow;
        }
    }

    /// <summary>The clock of one start: mostly the real time, often moved by hours or days, now and then years ahead.</summary>
    private static DateTime Shift(DateTime real, System.Random random, Figures figures)
    {
        switch (random.Next(10))
        {
            case 0 or 1:
                figures.Add("clock set back");
                return real.AddDays(-random.Next(1, 40)).AddHours(-random.Next(0, 24));
            case 2 or 3:
                figures.Add("clock set forward");
                return real.AddDays(random.Next(1, 40)).AddHours(random.Next(0, 24));
            case 4:
                figures.Add("clock years ahead");
                return real.AddYears(random.Next(1, 30));
            case 5:
                figures.Add("clock hours off");
                return real.AddHours(random.Next(-23, 24));
            default:
                return real;
        }
    }
}

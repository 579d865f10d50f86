/*
 * Records a run in which a bot builds a tower, sells it and takes the sale back, then replays the
 * journal to see that it gives the same run. SellAndUndoBot issues one command per stage from
 * Think while LevelRun.PlayApart writes the journal. The journal is then read back, searched for
 * the sale and the undo, and handed to JournalCheck with new services made from the same folders
 * and the same last argument.
 */
using FourFronts.Game.Context;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Gameplay.Commands;
using FourFronts.Game.Journal;
using FourFronts.Game.Level;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Game.Towers.BuildSlot;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Journal;

/// <summary>A sale taken back is a command of the run: recorded at its step, replayed to the same hashes.</summary>
public sealed class SaleUndoJournalTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fourfronts-undo-journal-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Builds a Rifle Squad, sells it, takes the sale back, and then lets the level play out.</summary>
    private sealed class SellAndUndoBot : TowerBot
    {
        /// <summary>
        /// The next thing to do: 0 builds, 1 sells, 2 undoes, 3 does nothing more. A stage whose
        /// condition fails is left as it is and tried again at the next Think.
        /// </summary>
        private int _stage;

        public override string Name => "sell-and-undo";

        protected override void Think(ThePrefabLevel level, TrackOfBuildingPlayer track, SpotSurvey survey)
        {
            var towers = Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY;
            switch (_stage)
            {
                // BuildOn is called inside the guard, so it runs only when a spot was found, and a
                // refused build keeps the bot at stage 0.
                case 0 when BestSpot(survey, Record(KIND_OF_PLAYER.soldier_normal)!) is { } spot && BuildOn(track, spot, KIND_OF_PLAYER.soldier_normal):
                    _stage = 1;
                    break;
                case 1 when towers.Count == 1:
                    Tap(towers[0].POS);
                    Press(track.buSellPlayer);
                    _stage = 2;
                    break;
                // Waits for the sold tower to leave the list and for the track to allow the undo,
                // as neither is assumed to follow at once from the press.
                case 2 when towers.Count == 0 && track.CanUndoSell():
                    Press(track.buUndoSell!);
                    _stage = 3;
                    break;
            }
        }
    }

    [Fact]
    public void A_sale_taken_back_is_journaled_and_replays_to_the_same_hashes()
    {
        var services = HeadlessServices.Create(ContentFolder.Root, _folder.FullName, 7);
        var path = Path.Combine(_folder.FullName, "undo.journal");
        var result = LevelRun.PlayApart(services, WORLD.World_1, 3, DIFFICUFT.Easy, new SellAndUndoBot(), settings: new RunSettings { Record = path });
        // The run was played to its end, so a journal with a cut tail is not accepted here.
        var read = JournalReader.Read(File.ReadAllBytes(path), ContentFingerprint.Of(ContentFolder.Root), allowCutTail: false);
        Assert.True(read.Usable, read.Message);
        var journal = read.Journal!;

        var verbs = journal.Commands.Select(static e => e.Command.Verb).ToList();
        Assert.Contains(CommandVerb.Sell, verbs);
        Assert.Contains(CommandVerb.Undo, verbs);
        // IndexOf gives the first of each verb. Both are known to be present from the checks
        // above, so a result of -1 cannot slip through.
        Assert.True(verbs.IndexOf(CommandVerb.Undo) > verbs.IndexOf(CommandVerb.Sell));
        // Either ending will do; what matters is that the level went on to an end after the undo.
        Assert.True(result.Result is "Winning" or "Losing", result.Result);

        var check = JournalCheck.Run(HeadlessServices.Create(ContentFolder.Root, _folder.FullName, 7), journal);
        Assert.True(check.ExitCode == CheckOutcome.Same, check.Message);
    }
}

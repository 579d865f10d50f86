using System.Text;
using FourFronts.Game.Model;

namespace FourFronts.Game.Tests.Model;

public sealed class ProgressFileTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_given_a_progress_file_starts_from_it_and_never_writes_it(bool plainXml)
    {
        var progress = Path.GetTempFileName();
        try
        {
            const string xml = "<ThePlayerData><iPlayerGem>808</iPlayerGem></ThePlayerData>";
            File.WriteAllText(progress, plainXml ? xml : TheEncryptionManager.EncryptData(xml), Encoding.ASCII);
            var before = File.ReadAllBytes(progress);
            using var game = new SaveStoreFixture(new Dictionary<string, string> { [TheDataManager.SETTING_PROGRESS] = progress });

            var store = game.CreateStore();
            TheDataManager.THE_PLAYER_DATA.iPlayerGem = 1;
            store.SavePlayerData();

            Assert.Equal(before, File.ReadAllBytes(progress));
            Assert.Contains($"SERIALZER: this run starts from the progress in {progress}", game.Log);
            game.Restart();
            game.CreateStore();                             // every start of such a run begins from the file
            Assert.Equal(808, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        }
        finally
        {
            File.Delete(progress);
        }
    }
}

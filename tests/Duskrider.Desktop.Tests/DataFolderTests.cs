/*
 * Points the game's data folder setting at an ordinary file and checks that the first scene still
 * opens and that standard error names the problem and the path of the progress file.
 */
using Xunit.Abstractions;

namespace Duskrider.Desktop.Tests;

/// <summary>A data folder that is a file: the game starts anyway and its log says what is wrong and where progress will go.</summary>
[Collection(SharedDisplay.Name)]
public sealed class DataFolderTests(XServer x, ITestOutputHelper output)
{
    [SkippableFact]
    public void A_data_folder_that_is_a_file_is_named_with_where_progress_will_go_and_the_game_plays_on()
    {
        Skip.If(x.Display is null, $"Skipped: {x.Problem}.");
        var folder = Directory.CreateTempSubdirectory("duskrider-data-file-").FullName;
        var notAFolder = Path.Combine(folder, "data");
        File.WriteAllText(notAFolder, "not a folder");
        try
        {
            // GameProcess applies these values after its own, so this replaces the data folder it
            // would otherwise set.
            using var game = new GameProcess(x.Display, new Dictionary<string, string> { ["DUSKRIDER_DATA_DIR"] = notAFolder });
            try
            {
                game.WaitForLine("Scene: Splash", TimeSpan.FromSeconds(40));
                Assert.Contains($"{notAFolder} is a file, not a folder", game.StandardError);
                Assert.Contains($"saved to {Path.Combine(notAFolder, "progress.db")} once it opens", game.StandardError);
                // These words belong to the .NET exception for creating a directory over a file;
                // the player should get the explanation above instead.
                Assert.DoesNotContain("already exists", game.StandardError);
            }
            finally
            {
                // Runs on failure too, while the game is still undisposed, so the test log holds
                // what it printed.
                output.WriteLine(game.Transcript());
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

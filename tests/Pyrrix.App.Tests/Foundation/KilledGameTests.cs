/*
 * Plays a short game, kills the app and starts it again eight times, checking that a save on disk
 * is recognised and can be resumed. A round that leaves a save goes on with that game, and one
 * that leaves none starts another.
 */
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Tests.Session;

namespace Pyrrix.App.Tests.Foundation;

/// <summary>The game killed without a word, at moments from one seed, while the table plays or has just lost the focus.</summary>
public sealed class KilledGameTests
{
    [Fact]
    public void AGameKilledAtRandomMomentsResumesFromItsLastSaveEachTime()
    {
        // The fixed seed repeats the same choices of playing time and focus loss in each run.
        var random = new Random(14);
        using var app = new GameApp();
        TablePlayer.StartAShortGame(app);
        var resumed = 0;
        for (var kill = 0; kill < 8; kill++)
        {
            app.WaitUntil(() => SaveDataController.Instance.isSaved, what: "the first turn's snapshot");
            TablePlayer.PlayFor(app, random.Next(1, 12), "/tmp/killed-game");
            if (random.Next(2) == 0) app.SetFocus(false);
            var onDisk = false;
            // The file is looked for while the app is down, before the new start can touch it.
            app.Relaunch(killed: true, () => onDisk = File.Exists(Path.Combine(app.DataFolder, "saveData.json")));

            Assert.Equal(onDisk, SaveDataController.Instance.isSaved);
            Assert.DoesNotContain(app.LogLines, line => line.StartsWith("The saved game cannot be resumed", StringComparison.Ordinal));
            if (!onDisk)
            {
                TablePlayer.StartAShortGame(app);
                continue;
            }

            resumed++;
            EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
            app.WaitForScene(SceneNames.Game);
        }

        // Guards against a run that passes because hardly any kill left something to resume.
        Assert.True(resumed >= 4, $"Only {resumed} of the kills left a saved game.");
    }
}

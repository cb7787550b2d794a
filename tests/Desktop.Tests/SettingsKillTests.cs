/*
 * Kills a program that keeps saving settings at random moments and checks that the file on disk is
 * always complete and never older than the last save reported. Eight loops run side by side, each
 * starting, killing and inspecting its own writer through RunningGame. The loops also count kills
 * that landed inside a save, since without any the test would prove nothing.
 */
using System.Globalization;
using System.Text.Json;

namespace Sevens.Desktop.Tests;

public class SettingsKillTests
{
    [Fact]
    public async Task A_writer_killed_mid_save_never_leaves_the_file_invalid_or_older_than_its_last_finished_save()
    {
        const int writers = 8;
        const int killsEach = 25;
        var root = Path.Combine(Path.GetTempPath(), "sevens-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Makes 8 * 25 = 200 kills in all. Each loop has its own folder, so writers never
            // touch each other's files, and its own seed, so the delays differ between loops.
            var midSave = await Task.WhenAll(Enumerable.Range(0, writers).Select(w => Task.Run(() => KillRepeatedly(Path.Combine(root, $"w{w}"), killsEach, seed: w))));
            Assert.True(midSave.Sum() > 0, "no kill landed in the middle of a save");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Returns how many kills cut a save short (they leave its temporary file behind).</summary>
    private static int KillRepeatedly(string folder, int kills, int seed)
    {
        var midSave = 0;
        var settings = Path.Combine(folder, "settings.json");
        var random = new Random(seed);
        // Kept across all kills of this folder: a restarted writer must carry on from the stored
        // number, as starting again from a lower one would fail the check below.
        var lastFinished = 0;
        for (var k = 0; k < kills; k++)
        {
            using (var writer = RunningGame.StartProgram("SettingsWriter.dll", settings))
            {
                // Waiting for the first reported save guarantees that a settings file exists
                // before the kill.
                Assert.True(writer.Lines.TryTake(out var first, TimeSpan.FromSeconds(60)), "the writer never saved:\n" + writer.Output);
                Assert.StartsWith("saved ", first);
                // Waits 0 to 11 milliseconds, so that kills fall at different points of a save.
                Thread.Sleep(random.Next(0, 12));
                writer.Kill();
                // Also waits for the rest of the output, so the last save reported before the kill
                // is counted.
                writer.WaitForExit(TimeSpan.FromSeconds(60));
                foreach (var line in writer.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    Assert.StartsWith("saved ", line);
                    lastFinished = Math.Max(lastFinished, int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture));
                }
            }
            if (Directory.GetFiles(folder).Length > 1) midSave++;
            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(settings))!;
            Assert.Equal(88, values.Count);
            // The file may be one save ahead of the output: a kill between storing save 42 and
            // printing it leaves 42 on disk with 41 reported. Being behind would mean a finished
            // save was lost.
            Assert.True(values["Counter"] >= lastFinished, $"the file holds save {values["Counter"]}, but save {lastFinished} had finished");
            // Every value must equal Counter, so a file mixed from two saves is caught even if it
            // is valid JSON.
            Assert.All(values.Values, v => Assert.Equal(values["Counter"], v));
        }
        // a save cut short leaves its temporary file, and the next start clears it away
        Assert.InRange(Directory.GetFiles(folder).Length, 1, 2);
        return midSave;
    }
}

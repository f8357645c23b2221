/*
 * Starts a child process that keeps saving to the test's data directory, kills it at varying
 * points and checks what the store holds. The child prints "start" once and then "saved" lines
 * with a number, each a promise that this many coins are stored. The parent reads some of these,
 * kills the child, collects the lines left in the pipe and then loads the records itself. Each
 * round goes on from the coins of the last, and the parent closes Preferences before a child opens
 * the same store.
 */
using System.Diagnostics;
using System.Globalization;
using SeafoodPlant.Engine;
using Xunit;
using Xunit.Abstractions;

namespace SeafoodPlant.Tests.Game.Data.Save;

/// <summary>A game killed in the middle of saving must leave every record readable and no older than its last promise.</summary>
public class SaveKillTests(ITestOutputHelper output) : SaveTest
{
    const int Rounds = 15;
    /// <summary>
    /// Limits each wait, so a child that hangs fails the test instead of blocking it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    static readonly string[] Streamed = ["PlayerInfo", "PlayerRecordInfo", "SettingInfo", "RedPointInfo", "RecordInfo"];

    /// <summary>
    /// The key variable is removed so that the child does not pick up a save key from the
    /// environment of the test run.
    /// </summary>
    static Process StartChild(string dir) =>
        ChildProcess.KillChild.Start(["saves", dir], unset: [SaveSettings.CIPHER_KEY_VARIABLE]);

    /// <summary>
    /// A null line means the child closed its output, so the error carries what it wrote to
    /// standard error.
    /// </summary>
    static string ReadLine(Process child) =>
        child.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult()
        ?? throw new InvalidOperationException("the child stopped early: " + child.StandardError.ReadToEnd());

    /// <summary>
    /// Takes the number after the first space: "saved 42" gives 42.
    /// </summary>
    static int Number(string line) => int.Parse(line[(line.IndexOf(' ') + 1)..], CultureInfo.InvariantCulture);

    [Fact]
    public void Killing_the_game_while_it_saves_leaves_every_record_readable()
    {
        int kills = 0, checkedRecords = 0, corrupt = 0, lost = 0;
        // A new player starts with 10 coins, which is what the first round goes on from.
        int lastCoins = 10;

        for (int round = 0; round < Rounds; round++)
        {
            Preferences.Close();
            using var child = StartChild(DataDir);
            Assert.StartsWith("start ", ReadLine(child));
            int promised = lastCoins;
            // Spreads the kills over 1 to 60 lines: the first three rounds wait for 1, 38 and 15.
            // At least one line is read each time, so promised is set anew in each round.
            int wanted = 1 + round * 37 % 60;
            for (int i = 0; i < wanted; i++) promised = Number(ReadLine(child));
            child.Kill(entireProcessTree: true);
            Assert.True(child.WaitForExit(Patience));
            kills++;
            // Lines still in the pipe were promised before the kill.
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
                if (line.StartsWith("saved ", StringComparison.Ordinal)) promised = Number(line);

            Preferences.Close();
            Log.Clear();
            // Counted before the loads, because loading a missing record can store a fresh one and
            // hide the loss.
            int missing = Streamed.Count(key => !Preferences.HasKey(key));
            var player = Saves.Load<PlayerInfo>();
            var history = Saves.Load<PlayerRecordInfo>();
            Saves.Load<SettingInfo>();
            Saves.Load<RedPointInfo>();
            Saves.Init();
            // A recovery shows as a logged error, a record copy set aside or, below, a whole
            // database set aside. None of these may follow a kill.
            int bad = Log.Count(LogLevel.Error) + StoredKeys().Count(k => k.EndsWith(SaveManager.CORRUPT_SUFFIX, StringComparison.Ordinal));
            if (File.Exists(Path.Combine(DataDir, "prefs.db.corrupt"))) bad++;
            checkedRecords += Streamed.Length;
            corrupt += bad;
            lost += missing;
            output.WriteLine($"round {round + 1}: killed after {wanted} lines, promised {promised}, stored {player.coin}, corrupt {bad}, missing {missing}");
            Assert.True(bad == 0, $"round {round + 1}: a record needed recovery after the kill");
            Assert.True(missing == 0, $"round {round + 1}: a record was gone after the kill");

            // The round in flight may or may not have landed, but nothing promised is missing.
            Assert.InRange(player.coin, promised, promised + 1);
            // GameTime may trail the coins by one, which is what a kill between the player's save
            // and the history's save leaves.
            Assert.InRange(history.GameTime, player.coin - 1, player.coin);
            // The text's length is tied to the coins in the same record, so 100 coins go with 3
            // characters. A mismatch would mean parts of two saves were mixed.
            Assert.Equal(player.coin % 97, player.createDataStr.Length);
            lastCoins = player.coin;
        }

        output.WriteLine($"kills: {kills}, records checked: {checkedRecords}, corrupt found: {corrupt}, missing: {lost}, coins reached: {lastCoins}");
        // Shows that the children really made progress: more than one coin per round on average.
        Assert.True(lastCoins > 10 + Rounds);
    }
}

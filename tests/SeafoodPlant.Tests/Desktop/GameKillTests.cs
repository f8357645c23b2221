using SeafoodPlant.Engine;
using Xunit;
using Xunit.Abstractions;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The whole game killed while it plays, again and again, on one data folder.</summary>
public class GameKillTests : WorldTest
{
    readonly ITestOutputHelper output;

    public GameKillTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public async Task A_game_killed_while_it_plays_boots_again_with_its_progress()
    {
        var random = new Random(7);
        // Ten times as fast, so that crates reach the end of the belt and pay between kills.
        var headless = new[] { "--headless", "--verbose", "--speed", "10", "--data-dir", DataDir };
        var noDisplay = ChildProcess.NoDisplay;
        int lastCoins = 0;
        var coins = new List<int>();
        for (int round = 0; round < 4; round++)
        {
            using var game = ChildProcess.Desktop.Start(headless, unset: noDisplay);
            var errors = game.StandardError.ReadToEndAsync();
            string? line;
            while ((line = game.StandardOutput.ReadLine()) != null && line != "Finished!") { }
            Assert.NotNull(line); // the game scene came up
            await Task.Delay(random.Next(800, 1600));
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            Assert.Equal("", (await errors).Trim());

            // Read what the killed game left, the way the next start will.
            Preferences.Close();
            var saved = new GameSaveManager(new LoadManager()).Load<PlayerInfo>();
            Assert.Empty(Errors());
            Assert.True(saved.coin >= lastCoins, $"round {round}: coins went back from {lastCoins} to {saved.coin}");
            lastCoins = saved.coin;
            coins.Add(saved.coin);
            Preferences.Close();
        }
        var last = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "200", "--data-dir", DataDir }, unset: noDisplay);
        Assert.Equal(0, last.ExitCode);
        Assert.DoesNotContain("[error]", last.Output + last.Errors);
        Assert.False(Preferences.HasKey("PlayerInfo.corrupt"));
        Assert.True(lastCoins > 10, "no crate paid in all the rounds: " + string.Join(", ", coins));
        output.WriteLine("coins after each kill: " + string.Join(", ", coins));
    }
}

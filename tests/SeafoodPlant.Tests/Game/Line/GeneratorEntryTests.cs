/*
 * Boots the game with one altered saved generator entry and checks how generator 1 copes with it.
 * Each row of Entries takes the same path: a player record holding the entry is stored, the scene
 * boots, crates are counted per generator for 600 frames, and then the error log, the counts and
 * the stored record are checked. The record has to be stored before the boot, because the
 * generators start from what was saved.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

/// <summary>Saved generator entries that parse but name what the line cannot make.</summary>
public class GeneratorEntryTests : GameTest
{
    /// <summary>
    /// C# lets an enum variable hold a number the enum does not define, and such a value prints as
    /// its digits, hence the 99 in the expected messages.
    /// </summary>
    const SeafoodType NoSuchKind = (SeafoodType)99;

    public static TheoryData<string, SeafoodType[], float, string?, bool> Entries() => new()
    {
        // case, kinds, gap, the fault reported (null: none), whether the generator makes crates
        { "as found: a kind that does not exist and a gap below zero", [NoSuchKind], -1f, "a gap of -1 s and seafood type 99, which has no crate (99_Row)", false },
        { "a kind that does not exist", [NoSuchKind], 3f, "seafood type 99, which has no crate (99_Row)", false },
        { "a kind that does not exist beside one that does", [SeafoodType.Lobster, NoSuchKind], 3f, "seafood type 99, which has no crate (99_Row)", false },
        { "a gap below zero", [SeafoodType.Lobster], -1f, "a gap of -1 s", false },
        { "shrimp, which has a raw crate", [SeafoodType.Shrimp], 3f, null, true },
        { "a gap of zero: a crate every frame", [SeafoodType.Lobster], 0f, null, true },
        { "a short gap", [SeafoodType.Croaker, SeafoodType.Fish], 0.5f, null, true },
        { "no kinds: nothing to make, as the Part says", [], 3f, null, false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_bad_entry_is_reported_once_and_idles_its_generator_and_allowed_values_are_kept(string situation, SeafoodType[] kinds, float gap, string? fault, bool makes)
    {
        var player = new PlayerInfo();
        player.InitDefault();
        player.fishGenerators[1] = new FishGeneratorInfo { seafoodTypes = kinds.ToList(), generateGapTime = gap };
        PrefsHelper.SetData(nameof(PlayerInfo), player);

        BootToGameScene();
        // Sorting by MachineId makes index 1 the generator whose entry was altered, whatever order
        // the search returns.
        var generators = World.FindComponents<FishGeneratorMachineCom>().OrderBy(g => g.MachineId).ToArray();
        var made = new int[3];
        // A crate can stay under its generator for many frames; Add returns true only the first
        // time, so each crate counts once.
        var known = new HashSet<CasesCom>();
        for (int frame = 0; frame < 600; frame++)
        {
            Host.Step();
            for (int g = 0; g < 3; g++)
                foreach (var c in generators[g].Node.GetComponentsInChildren<CasesCom>())
                    if (known.Add(c)) made[g]++;
        }

        // Single fails on no error as well as on a repeated one, so a report made every frame
        // would be noticed.
        if (fault == null) Assert.Empty(Errors());
        else Assert.Equal($"Fish generator 1: its saved entry has {fault}; the generator stays idle.", Assert.Single(Errors()));
        Assert.True(makes ? made[1] > 0 : made[1] == 0, $"{situation}: generator 1 made {made[1]} crates");
        Assert.True(made[0] > 0 && made[2] > 0, "the other generators stopped too");
        // The autosave keeps the entry as it was saved.
        var saved = Mgr.saveMgr.Load<PlayerInfo>().fishGenerators[1];
        Assert.Equal(kinds, saved.seafoodTypes);
        Assert.Equal(gap, saved.generateGapTime);
    }
}

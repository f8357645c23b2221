/*
 * Checks OfflineTimeCounter: its single persistent instance, the leave date it saves on losing
 * focus and on quitting, the offline minutes it counts, and the sign-in reminder it places on the
 * update host. The tests set the wall clock, send focus changes, and read the leave date back from
 * the save.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Buffs;

public class OfflineTimeCounterTests : SaveTest
{
    static readonly DateTime Start = new(2025, 8, 10, 20, 0, 0, DateTimeKind.Local);

    public OfflineTimeCounterTests() => WallClock.Set(Start);

    string StoredLeaveDate() => Saves.Load<PlayerRecordInfo>().lastLeaveGameDate;

    [Fact]
    public void Init_makes_one_counter_that_survives_scene_changes()
    {
        OfflineTimeCounter.Init();
        var first = OfflineTimeCounter.inst!;
        OfflineTimeCounter.Init();
        Assert.Same(first, OfflineTimeCounter.inst);
        Assert.Equal("OfflineTimeCounter", first.Node.Name);
        Assert.Same(World.PersistentScene, first.Node.Scene);
    }

    [Fact]
    public void Losing_focus_and_quitting_both_write_the_leave_date()
    {
        OfflineTimeCounter.Init();
        Host.Step();

        WallClock.Set(Start.AddMinutes(10));
        World.NotifyFocus(false);
        Assert.Equal("2025-08-10 20:10:00", StoredLeaveDate());

        WallClock.Set(Start.AddMinutes(25));
        Platform.Quit();
        Assert.Equal("2025-08-10 20:25:00", StoredLeaveDate());
        // Quitting switches the node off, but inst still returns the counter.
        Assert.False(OfflineTimeCounter.inst!.Node.ActiveSelf);
    }

    [Fact]
    public void Coming_back_after_the_clock_went_back_gives_no_offline_minutes()
    {
        OfflineTimeCounter.Init();
        Host.Step();
        World.NotifyFocus(false);

        // This is 90 minutes before the saved leave date, and the negative span counts as 0.
        WallClock.Set(Start.AddMinutes(-90));
        World.NotifyFocus(true);
        Assert.Equal(0, OfflineTimeCounter.inst!.HandleOfflineReward());
        WallClock.Set(Start.AddMinutes(42.5));
        // 42.5 minutes after the leave at 20:00 the fraction is dropped. The earlier return with
        // the clock set back did not move the leave date, or the count would be larger.
        Assert.Equal(42, OfflineTimeCounter.inst.HandleOfflineReward());
    }

    [Fact]
    public void The_sign_in_reminder_waits_on_the_update_host_only_once_signed_in_today()
    {
        // The count is compared with this starting value, so other update actions on the host do
        // not matter.
        int before = SupportBehavior.inst!.UpdateCount;
        OfflineTimeCounter.Init();
        Host.Step();
        Assert.Equal(before, SupportBehavior.inst.UpdateCount);

        PlayerStatic.Signup();
        // Regaining focus makes the counter check the sign-in again, and now it registers its one
        // update action.
        World.NotifyFocus(true);
        Assert.Equal(before + 1, SupportBehavior.inst.UpdateCount);

        // A destroyed counter has to withdraw its action, or the host would go on calling it.
        Node.Destroy(OfflineTimeCounter.inst!.Node);
        Host.Step();
        Assert.Equal(before, SupportBehavior.inst.UpdateCount);
        Assert.Null(OfflineTimeCounter.inst);
    }
}

/*
 * Runs the same save again and again, with the injected failure one file operation later each
 * time. Each round uses a new folder and three hosts: one saves two craft, one changes them and
 * saves while a failure is armed, and one restores what is on disk. The loop ends at the first
 * round in which the save finishes before the armed operation is reached, and that round also
 * checks the complete result.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>Every file operation of a save, failed in turn: each craft then loads as it was before or after.</summary>
public sealed class SaveFaultTests
{
    private static readonly string[] Stack = ["Small/Engine1", "Small/Fuel2", "Small/Nose1"];

    [Fact]
    public void A_save_that_fails_at_any_file_operation_loses_no_craft()
    {
        int failAt = 1;
        for (; failAt < 100; failAt++)
        {
            string folder = SaveRoundTripTests.NewFolder();
            // Before: two saved craft with 500 and 400 fuel.
            using (var host = SpaceHost.Open(folder))
            {
                SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 500f, Stack);
                SpaceHost.MakeCraft(host, new Vector3(-1300f, 0f, 0f), new Vector3(0f, 0f, 21.48f), 400f, Stack);
                Assert.True(SpaceHost.Saver.saveSpaceObjects());
            }
            var ops = new FailingFileOperations();
            bool triggered;
            using (var host = SpaceHost.Open(folder, ops))
            {
                // After: both burnt 100, and a third craft that was never saved.
                foreach (var c in SpaceHost.Crafts) c.GetComponent<Spacecraft>()!.current_fuel -= 100f;
                SpaceHost.MakeCraft(host, new Vector3(0f, 0f, 1400f), new Vector3(20.7f, 0f, 0f), 250f, Stack);
                ops.Arm(failAt);
                bool saved = SpaceHost.Saver.saveSpaceObjects();
                ops.Disarm();
                triggered = ops.Triggered;
                // The save must return false exactly when the injected failure was reached,
                // however late in the save that was.
                Assert.Equal(!triggered, saved);
                // How many errors are logged depends on where the save broke off, so the count
                // found is taken as expected.
                host.ExpectErrors(host.Log.ErrorCount);
            }
            using (var host = SpaceHost.Open(folder))
            {
                var fuels = SpaceHost.Crafts.Select(c => c.GetComponent<Spacecraft>()!.current_fuel).Order().ToArray();
                Assert.Contains(fuels.Length, new[] { 2, 3 });
                // The first craft reads 500 (before) or 400 (after); the second 400 or 300; the new one 250 or nothing.
                var firstCraft = SpaceHost.Crafts.Where(c => c.Transform.Position.X > 1000f).Select(c => c.GetComponent<Spacecraft>()!.current_fuel).Single();
                var secondCraft = SpaceHost.Crafts.Where(c => c.Transform.Position.X < -1000f).Select(c => c.GetComponent<Spacecraft>()!.current_fuel).Single();
                Assert.Contains(firstCraft, new[] { 500f, 400f });
                Assert.Contains(secondCraft, new[] { 400f, 300f });
                // Passes on an empty sequence too, which covers a failure before the new craft was
                // written.
                Assert.All(SpaceHost.Crafts.Where(c => c.Transform.Position.Z > 1000f), c => Assert.Equal(250f, c.GetComponent<Spacecraft>()!.current_fuel));
                if (!triggered) Assert.Equal([250f, 300f, 400f], fuels);
                // Checked after reopening, so a temporary file left by the broken save must be
                // gone by the time the restore is done.
                Assert.Empty(Directory.GetFiles(SpaceHost.Folder(host), "*" + DataFolder.TemporarySuffix));
            }
            if (!triggered) break;
        }
        Assert.True(failAt > 3, "a save of three craft takes more than three file operations");
    }
}

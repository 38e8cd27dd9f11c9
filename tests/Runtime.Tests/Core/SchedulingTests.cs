/*
 * Tests delayed calls and timed sequences that a component asks for, on a headless host stepped by
 * hand. Setup builds a scene with one recorder, takes the first step and clears the journal, so a
 * test with the default frame time begins at game time 0.10. The test then schedules through the
 * recorder, steps the host and compares the time-stamped journal entries. The allocation test
 * builds its own host around Beat, whose call schedules itself again.
 */
namespace Jetpack.Runtime.Tests.Core;

public partial class SchedulingTests
{
    // A name known only when the game runs, as a map's would be: a literal one fails the build.
    private static readonly string UnknownOperation = "NoSuchThing";

    private static (Hosting.HeadlessHost Host, MomentRecorder Recorder, Journal Journal) Setup(float frameTime = 0.1f)
    {
        var journal = new Journal();
        MomentRecorder? recorder = null;
        var host = TestScenes.Host(scene => recorder = TestScenes.Recorder(scene, journal, "r"), frameTime);
        host.Step();
        journal.Clear();
        return (host, recorder!, journal);
    }

    /// <summary>
    /// Drops the entries written for each frame, so that pings and sequence steps can be compared
    /// as an exact list.
    /// </summary>
    private static List<string> Pings(Journal journal) => journal.Where(j => !j.EndsWith(":frame", StringComparison.Ordinal)).ToList();

    [Fact]
    public void DelayedCallRunsAfterItsGameTimeAndNotWhileTimeIsStopped()
    {
        var (host, recorder, journal) = Setup();
        recorder.CallAfter(nameof(MomentRecorder.Ping), 0.25f);
        // The call is due at 0.10 + 0.25 = 0.35, and two frames reach 0.30.
        host.Step(2);
        Assert.Empty(Pings(journal));

        host.Runtime.Clock.TimeScale = 0f;
        host.Step(10);
        Assert.Empty(Pings(journal));

        host.Runtime.Clock.TimeScale = 1f;
        // The stopped frames added no game time, so this one goes from 0.30 to 0.40, the first
        // frame past 0.35.
        host.Step();
        Assert.Equal(["r:ping@0.40"], Pings(journal));
    }

    [Fact]
    public void PrivateOperationCanBeCalledByNameAndAnUnknownNameFailsAtOnce()
    {
        var (host, recorder, journal) = Setup();
        recorder.CallSecretLater();
        host.Step(2);
        Assert.Contains("r:secret", journal);

        // The error must come from the request itself, not a second later when the call would be
        // due.
        var error = Assert.Throws<ArgumentException>(() => recorder.CallAfter(UnknownOperation, 1f));
        Assert.Contains("NoSuchThing", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TimedSequenceWaitsGameTimeBetweenSteps()
    {
        var (host, recorder, journal) = Setup();
        recorder.RunSequence(recorder.Steps());
        // No frame has passed since RunSequence, so the first part of the sequence ran inside that
        // call.
        Assert.Equal(["r:step0@0.10"], Pings(journal));

        host.Runtime.Clock.TimeScale = 0f;
        host.Step(20);
        host.Runtime.Clock.TimeScale = 1f;
        // Twelve frames lead from 0.10 to 1.30, past both half-second waits.
        host.Step(12);
        Assert.Equal(["r:step0@0.10", "r:step1@0.60", "r:step2@1.10"], Pings(journal));
    }

    public static TheoryData<string> Endings => new() { "deactivate", "remove", "reactivate" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void CallsAndSequencesEndWithTheirObject(string ending)
    {
        var (host, recorder, journal) = Setup();
        recorder.CallAfter(nameof(MomentRecorder.Ping), 0.2f);
        recorder.RunSequence(recorder.Steps());
        switch (ending)
        {
            case "deactivate":
                recorder.Owner.Switch(false);
                break;
            case "remove":
                host.Scene.Remove(recorder.Owner);
                break;
            case "reactivate":
                // Switching the object on again must not bring back what switching it off ended.
                recorder.Owner.Switch(false);
                recorder.Owner.Switch(true);
                break;
        }

        // The ping was due at 0.30 and step1 at 0.60; twenty frames would pass both. The entry of
        // step0 is not checked, as it was written before the ending.
        host.Step(20);
        Assert.DoesNotContain(journal, j => j.Contains("ping", StringComparison.Ordinal) || j.Contains("step1", StringComparison.Ordinal));
    }

    [Fact]
    public void DisablingTheComponentDoesNotCancelItsCalls()
    {
        var (host, recorder, journal) = Setup();
        recorder.CallAfter(nameof(MomentRecorder.Ping), 0.2f);
        recorder.Enabled = false;
        host.Step(3);
        Assert.Contains("r:ping@0.30", journal);
    }

    [Fact]
    public void ADelayedCallSchedulingItselfAgainAllocatesNothingOnceWarm()
    {
        Beat? beat = null;
        var host = TestScenes.Host(scene => beat = scene.Add(new SceneObject("drum")).Add(new Beat()), 0.05f);
        // Lets first-use allocations happen before the measurement starts.
        host.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the calls really ran, since a drum that had stopped would allocate nothing
        // either.
        Assert.True(beat!.Beats >= 60, $"{beat.Beats} beats");
    }

    /// <summary>Beats every 0.05 s by a delayed call of a private operation, like a gun that fires on a timer.</summary>
    private sealed class Beat : Component
    {
        public int Beats;

        protected override void OnFirstFrame() => CallAfter(nameof(Hit), 0.05f);

        private void Hit()
        {
            Beats++;
            CallAfter(nameof(Hit), 0.05f);
        }
    }
}

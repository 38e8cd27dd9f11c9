/*
 * Gives the tests a component whose moments, delayed calls and timed sequence leave a readable
 * trace. The lines go to a journal that the test supplies, and those that depend on timing end
 * with the game time.
 */
namespace Jetpack.Runtime.Tests.Core;

/// <summary>A component that writes every moment it hears into a shared journal, as "name:moment".</summary>
internal sealed class MomentRecorder : Component
{
    public Journal Journal = [];
    public string Label = "";
    public SceneObject? SpawnOnFrame;
    public int Frames;

    protected override void OnCreated() => Journal.Add($"{Label}:created");

    protected override void OnEnabled() => Journal.Add($"{Label}:enabled");

    protected override void OnDisabled() => Journal.Add($"{Label}:disabled");

    protected override void OnFirstFrame() => Journal.Add($"{Label}:first");

    protected override void OnFrame()
    {
        Frames++;
        Journal.Add($"{Label}:frame");
        if (SpawnOnFrame is not null)
        {
            var original = SpawnOnFrame;
            // Cleared so that the spawn happens in one frame only; otherwise each later frame
            // would add another copy.
            SpawnOnFrame = null;
            var copy = Scene.Spawn(original);
            // Spawn has already run the copy's creation and enabling, so those two lines carry the
            // template's label. The template must hold a MomentRecorder, or this fails on null.
            copy.Get<MomentRecorder>()!.Label = "copy";
        }
    }

    public void Ping() => Journal.Add($"{Label}:ping@{Time.Time:0.00}");

    private void Secret() => Journal.Add($"{Label}:secret");

    /// <summary>
    /// Runs up to the first wait as soon as the sequence is started; the other steps follow at 0.5
    /// s intervals of game time.
    /// </summary>
    public IEnumerator<Wait> Steps()
    {
        Journal.Add($"{Label}:step0@{Time.Time:0.00}");
        yield return Wait.ForSeconds(0.5f);
        Journal.Add($"{Label}:step1@{Time.Time:0.00}");
        yield return Wait.ForSeconds(0.5f);
        Journal.Add($"{Label}:step2@{Time.Time:0.00}");
    }

    /// <summary>
    /// Schedules the private method from inside, where nameof can reach it, to show that a call by
    /// name works without public access.
    /// </summary>
    public void CallSecretLater() => CallAfter(nameof(Secret), 0.1f);
}

/// <summary>A list that spawned copies share with their original (the runtime copies plain lists).</summary>
internal sealed class Journal : List<string>;

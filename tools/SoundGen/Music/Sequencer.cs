using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Music;

/// <summary>
/// Plays a song into a loop. Everything that rings past the last row (release tails, echoes, the
/// filter's memory) is folded back onto the start, so the loop's end runs on into its beginning.
/// </summary>
public static class Sequencer
{
    public const int RowsPerBeat = 4;

    public static SampleBuffer Render(Song song, int sampleRate)
    {
        // Whole samples per row keep every row on the same grid, at the cost of a tempo a hair off.
        int samplesPerRow = (int)Math.Round(sampleRate * 60.0 / (song.Bpm * RowsPerBeat));
        double rowSeconds = (double)samplesPerRow / sampleRate;
        IReadOnlyList<string> drumRows = PatternText.ExpandRows(song.Drums);
        var mix = new SampleBuffer(sampleRate, drumRows.Count * samplesPerRow, noiseSeed: 1);

        uint seed = 2;
        foreach (Track track in song.Tracks)
        {
            mix.Mix(RenderTrack(track, mix.NewLayer(seed++), drumRows.Count, rowSeconds));
        }

        mix.Mix(RenderDrums(drumRows, mix.NewLayer(seed), rowSeconds), song.DrumVolume);
        return mix;
    }

    private static SampleBuffer RenderTrack(Track track, SampleBuffer layer, int rowCount, double rowSeconds)
    {
        IReadOnlyList<string> rows = PatternText.ExpandRows(track.Notes);
        if (rows.Count != rowCount)
        {
            throw new FormatException($"A track has {rows.Count} rows but the drums have {rowCount}.");
        }

        Instrument instrument = track.Instrument;
        foreach (NoteEvent note in NoteEvent.FromRows(rows))
        {
            layer.AddWrapped(instrument.ToneFor(note, note.Rows * rowSeconds), note.StartRow * rowSeconds);
        }

        if (instrument.LowPassHz > 0)
        {
            LowPassFilter.ApplyLooped(layer, instrument.LowPassHz);
        }

        if (instrument.EchoRows > 0)
        {
            Echo.ApplyLooped(layer, instrument.EchoRows * rowSeconds, instrument.EchoFeedback);
        }

        return layer;
    }

    private static SampleBuffer RenderDrums(IReadOnlyList<string> rows, SampleBuffer layer, double rowSeconds)
    {
        for (int row = 0; row < rows.Count; row++)
        {
            if (rows[row] == PatternText.Hold || rows[row] == PatternText.Silence)
            {
                continue;
            }

            foreach (char letter in rows[row])
            {
                foreach (Tone tone in DrumKit.Hit(letter))
                {
                    layer.AddWrapped(tone, row * rowSeconds);
                }
            }
        }

        return layer;
    }
}

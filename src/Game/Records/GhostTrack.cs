using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace Jetpack.Game.Records;

/// <summary>
/// A run's path, one <see cref="GhostSample"/> a counted frame. Kept compact in the records file:
/// 13 bytes a frame, deflated, as base64 text. A run longer than <see cref="MaxFrames"/> keeps its
/// first half hour only. The samples are kept in small blocks, so a long run never needs one large
/// array (which the garbage collector would treat as a long-lived object).
/// </summary>
public sealed class GhostTrack
{
    /// <summary>Half an hour of frames.</summary>
    public const int MaxFrames = 30 * 60 * LapTime.FramesPerSecond;

    private const int SampleBytes = 13;
    private const byte FacesLeftBit = 1;
    private const byte FlyingBit = 2;

    /// <summary>Samples a block: half a minute, 16 KB.</summary>
    private const int BlockFrames = 1024;

    private readonly List<GhostSample[]> blocks = [];

    /// <summary>The text <see cref="Encode"/> gave, kept until the next sample: every write of the records file writes every ghost.</summary>
    private string? encoded;

    /// <summary>A track with room for <paramref name="reservedFrames"/> made now, so recording that many frames allocates nothing.</summary>
    public GhostTrack(int reservedFrames = 0)
    {
        for (var frames = 0; frames < Math.Min(reservedFrames, MaxFrames); frames += BlockFrames)
        {
            blocks.Add(new GhostSample[BlockFrames]);
        }
    }

    public int Count { get; private set; }

    public GhostSample this[int frame]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(frame);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(frame, Count);
            return blocks[frame / BlockFrames][frame % BlockFrames];
        }
    }

    /// <summary>Adds the next frame's sample; past <see cref="MaxFrames"/> nothing more is kept.</summary>
    public void Add(GhostSample sample)
    {
        if (Count >= MaxFrames)
        {
            return;
        }

        if (Count / BlockFrames == blocks.Count)
        {
            blocks.Add(new GhostSample[BlockFrames]);
        }

        blocks[Count / BlockFrames][Count % BlockFrames] = sample;
        Count++;
        encoded = null;
    }

    public string Encode() => encoded ??= Pack();

    private string Pack()
    {
        var raw = new byte[Count * SampleBytes];
        for (var i = 0; i < Count; i++)
        {
            Write(raw.AsSpan(i * SampleBytes, SampleBytes), this[i]);
        }

        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(raw);
        }

        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>The track written by <see cref="Encode"/>; FormatException for text that is not one.</summary>
    public static GhostTrack Decode(string text)
    {
        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            throw new FormatException("the ghost is not base64 text");
        }

        var raw = Inflate(packed);
        if (raw.Length % SampleBytes != 0)
        {
            throw new FormatException("the ghost's length is not a whole number of frames");
        }

        var track = new GhostTrack();
        for (var at = 0; at < raw.Length; at += SampleBytes)
        {
            track.Add(Read(raw.AsSpan(at, SampleBytes)));
        }

        return track;
    }

    private static byte[] Inflate(byte[] packed)
    {
        const int limit = MaxFrames * SampleBytes;
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var raw = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = deflate.Read(buffer)) > 0)
            {
                if (raw.Length + read > limit)
                {
                    throw new FormatException("the ghost is longer than half an hour");
                }

                raw.Write(buffer, 0, read);
            }

            return raw.ToArray();
        }
        catch (InvalidDataException)
        {
            throw new FormatException("the ghost's data is damaged");
        }
    }

    private static void Write(Span<byte> to, GhostSample sample)
    {
        BinaryPrimitives.WriteSingleLittleEndian(to, sample.Position.X);
        BinaryPrimitives.WriteSingleLittleEndian(to[4..], sample.Position.Y);
        BinaryPrimitives.WriteUInt16LittleEndian(to[8..], sample.FrameX);
        BinaryPrimitives.WriteUInt16LittleEndian(to[10..], sample.FrameY);
        to[12] = (byte)((sample.FacesLeft ? FacesLeftBit : 0) | (sample.Flying ? FlyingBit : 0));
    }

    private static GhostSample Read(ReadOnlySpan<byte> from)
    {
        var position = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(from), BinaryPrimitives.ReadSingleLittleEndian(from[4..]));
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            throw new FormatException("the ghost holds a position that is not a number");
        }

        var flags = from[12];
        return new GhostSample(position, (flags & FacesLeftBit) != 0, BinaryPrimitives.ReadUInt16LittleEndian(from[8..]), BinaryPrimitives.ReadUInt16LittleEndian(from[10..]), (flags & FlyingBit) != 0);
    }
}

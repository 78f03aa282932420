using System.Buffers;
using System.Buffers.Binary;

namespace Engine;

/// <summary>A sound file. The engine reads only its length; the host that has a device decodes it.</summary>
[AssetFile(".ogg", ".wav")]
public sealed class AudioClip : Asset
{
    private const int OggHeaderSize = 27;

    /// <summary>The first page, which names the sample rate, is far shorter.</summary>
    private const int OggHeadBytes = 4096;

    /// <summary>The longest that a page can be: its header, 255 segment sizes and 255 full segments.</summary>
    private const int OggMaxPageBytes = OggHeaderSize + 255 + 255 * 255;

    public string File { get; private set; } = "";

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; private set; }

    protected internal override void Read(string file)
    {
        File = file;
        Length = file.EndsWith(".ogg") ? OggLength(file) : WavLength(System.IO.File.ReadAllBytes(file));
        if (!float.IsFinite(Length) || Length <= 0)
            throw new InvalidDataException("this is not a complete Ogg Vorbis or WAV file");
    }

    /// <summary>
    /// The first page names the sample rate, and the last one, which ends the file, counts the samples. Only those two
    /// are read, into a shared buffer, so that a clip heard for the first time in play costs no garbage.
    /// </summary>
    private static float OggLength(string file)
    {
        const int PageTypeAt = 5, SampleCountAt = 6, RateAfterSignature = 12, LastPageFlag = 4;

        using var handle = System.IO.File.OpenHandle(file);
        var fileBytes = RandomAccess.GetLength(handle);
        var buffer = ArrayPool<byte>.Shared.Rent(OggMaxPageBytes);
        try
        {
            var head = buffer.AsSpan(0, RandomAccess.Read(handle, buffer.AsSpan(0, OggHeadBytes), 0));
            var signature = head.IndexOf("\u0001vorbis"u8);
            var rate = signature < 0 ? 0 : Int(head, signature + RateAfterSignature);
            if (rate <= 0)
                return 0;

            var tailBytes = (int)Math.Min(fileBytes, OggMaxPageBytes);
            var tail = buffer.AsSpan(0, RandomAccess.Read(handle, buffer.AsSpan(0, tailBytes), fileBytes - tailBytes));
            for (var at = tail.LastIndexOf("OggS"u8); at >= 0; at = tail[..at].LastIndexOf("OggS"u8))
            {
                var page = tail[at..];
                if (OggPageSize(page) == page.Length)
                    return (page[PageTypeAt] & LastPageFlag) != 0 ? (float)Int(page, SampleCountAt) / rate : 0;
            }
            return 0;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static int OggPageSize(ReadOnlySpan<byte> page)
    {
        if (page.Length < OggHeaderSize || !page.StartsWith("OggS"u8) || page.Length < OggHeaderSize + page[OggHeaderSize - 1])
            return 0;
        var size = OggHeaderSize;
        foreach (var segment in page.Slice(OggHeaderSize, page[OggHeaderSize - 1]))
            size += 1 + segment;
        return size;
    }

    private static float WavLength(ReadOnlySpan<byte> bytes)
    {
        const int FirstChunkAt = 12, ChunkHeaderSize = 8, ByteRateAt = 16;

        var bytesPerSecond = 0;
        for (var at = FirstChunkAt; bytes.StartsWith("RIFF"u8) && at < bytes.Length;)
        {
            var size = Int(bytes, at + 4);
            if (size < 0 || size > bytes.Length - at - ChunkHeaderSize)
                break;
            if (bytes[at..].StartsWith("fmt "u8))
                bytesPerSecond = Int(bytes, at + ByteRateAt);
            if (bytes[at..].StartsWith("data"u8))
                return (float)size / bytesPerSecond;
            at += ChunkHeaderSize + size + size % 2;
        }
        return 0;
    }

    private static int Int(ReadOnlySpan<byte> bytes, int at) =>
        at + sizeof(int) <= bytes.Length ? BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]) : 0;
}

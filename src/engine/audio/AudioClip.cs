using System.Buffers.Binary;

namespace Engine;

/// <summary>A sound file. The engine reads only its length; the host that has a device decodes it.</summary>
[AssetFile(".ogg", ".wav")]
public sealed class AudioClip : Asset
{
    private const int OggHeaderSize = 27;

    public string File { get; private set; } = "";

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; private set; }

    protected internal override void Read(string file)
    {
        var bytes = System.IO.File.ReadAllBytes(file);
        File = file;
        Length = file.EndsWith(".ogg") ? OggLength(bytes) : WavLength(bytes);
        if (!float.IsFinite(Length) || Length <= 0)
            throw new InvalidDataException("this is not a complete Ogg Vorbis or WAV file");
    }

    /// <summary>The first page names the sample rate, and the last one counts the samples.</summary>
    private static float OggLength(ReadOnlySpan<byte> bytes)
    {
        const int PageTypeAt = 5, SampleCountAt = 6, RateAfterSignature = 12, LastPageFlag = 4;

        var signature = bytes.IndexOf("\u0001vorbis"u8);
        var page = bytes;
        while (OggPageSize(page) is var size and > 0 && size <= page.Length)
        {
            if ((page[PageTypeAt] & LastPageFlag) != 0 && signature >= 0)
                return (float)Int(page, SampleCountAt) / Int(bytes, signature + RateAfterSignature);
            page = page[size..];
        }
        return 0;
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

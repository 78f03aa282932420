/*
 * Pipes finished channels as raw 16-bit samples into an oggenc process, and turns a missing
 * encoder or a failed run into an IOException, which SoundGenerator.Run reports.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Tools.Sounds;

/// <summary>Writes Ogg Vorbis files through <c>oggenc</c>. The same sound always gives the same bytes.</summary>
public static class OggEncoder
{
    /// <exception cref="IOException">The encoder is missing, or the file could not be written.</exception>
    public static void Write(string file, Sound[] channels)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var encoder = Start(
            "--quiet", "--raw", $"--raw-chan={channels.Length}", $"--raw-rate={Sound.Rate}",
            "--quality=3", "--serial=1", $"--output={file}", "-");
        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (var i = 0; i < channels[0].Length; i++)
            {
                // Raw input is interleaved: one sample of each channel, then the next moment. The
                // first channel sets the length, so the others must be at least as long. Mastering
                // keeps peaks below 0.8, and 0.8 * 32767 rounds to 26214, which fits a short.
                foreach (var channel in channels)
                    input.Write((short)Math.Round(channel.Samples[i] * short.MaxValue));
            }
        }
        // Disposing the writer has closed the encoder's input; waiting any earlier would hang,
        // with oggenc still expecting samples.
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {file}.");
    }

    private static Process Start(params string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception cause)
        {
            throw new IOException("Making the sounds needs oggenc: install the package vorbis-tools.", cause);
        }
    }
}

/*
 * Writes the samples to a WAV file in a temporary folder, runs the external oggenc program on it
 * and returns the bytes of the OGG file it leaves. The folder is removed on success and on failure
 * alike.
 */
using System.Diagnostics;
using Tilestack.ContentGen.Audio;

namespace Tilestack.ContentGen.Music;

/// <summary>Encodes samples to OGG Vorbis with Debian's oggenc. The stream serial number is fixed so that the
/// same samples always give the same file.</summary>
public static class OggEncoder
{
    public static byte[] Encode(float[] interleavedStereo, float quality = 3)
    {
        var folder = Directory.CreateTempSubdirectory("tilestack-ogg-");
        try
        {
            var wav = Path.Combine(folder.FullName, "in.wav");
            var ogg = Path.Combine(folder.FullName, "out.ogg");
            File.WriteAllBytes(wav, Wav.Encode(interleavedStereo, channels: 2));
            var start = new ProcessStartInfo("oggenc") { RedirectStandardError = true, RedirectStandardOutput = true };
            // The invariant culture keeps the decimal point in a quality such as 3.5, where some
            // cultures would write a comma.
            foreach (var arg in new[] { "--quiet", "--serial", "20261227", "--discard-comments", "-q", quality.ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", ogg, wav })
                start.ArgumentList.Add(arg);
            Process process;
            try
            {
                process = Process.Start(start) ?? throw new InvalidOperationException("oggenc did not start.");
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                throw new InvalidOperationException("oggenc was not found: install Debian's vorbis-tools.", e);
            }
            using (process)
            {
                // Standard error is read in the background while standard output is drained;
                // reading one to its end first could leave oggenc blocked on a full pipe of the
                // other.
                var errors = process.StandardError.ReadToEndAsync();
                process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                if (process.ExitCode != 0) throw new InvalidOperationException($"oggenc failed ({process.ExitCode}): {errors.Result}");
            }
            return File.ReadAllBytes(ogg);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

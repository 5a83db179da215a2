/*
 * Checks that a clip made from an Ogg file knows its length, channels and rate at once and gets
 * samples only when loaded. One test makes its own file, with WriteWave producing a tone and
 * Encode handing it to an external encoder; another compares the shipped sounds with what NVorbis
 * reports. Temporary files carry the process id in their names and are deleted in finally blocks.
 */
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Engine.Tests.Audio;

public sealed class OggClipTests
{
    [Fact]
    public void An_ogg_file_gives_its_length_before_decoding_and_its_samples_after()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tone-{Environment.ProcessId}.ogg");
        var wav = Path.ChangeExtension(path, ".wav");
        try
        {
            // Without a working encoder the test ends here and counts as passed.
            if (!Encode(wav, path))
            {
                return;
            }

            var clip = AudioClip.FromOggFile(path);
            Assert.Equal(0.5f, clip.Length, 0.01f);
            Assert.False(clip.IsLoaded);
            clip.LoadAudioDataNow();
            Assert.True(clip.IsLoaded);
            // The tone peaks at 12000 of 32768, about 0.37, which leaves room for the loss in
            // encoding.
            Assert.Contains(clip.Data!, s => MathF.Abs(s) > 0.2f);
            clip.UnloadAudioData();
            Assert.False(clip.IsLoaded);
        }
        finally
        {
            File.Delete(path);
            File.Delete(wav);
        }
    }

    [Fact]
    public void The_lengths_read_from_the_files_agree_with_the_decoders_for_every_shipped_sound()
    {
        var files = Directory.GetFiles(Path.Combine(Resources.FindContentRoot(), "audio"), "*.ogg", SearchOption.AllDirectories);
        // Assert.All passes on an empty list, so a missing audio folder's worth of files has to be
        // caught first.
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var clip = AudioClip.FromOggFile(file);
            using var reader = new NVorbis.VorbisReader(file);
            Assert.Equal((reader.TotalSamples, reader.Channels, reader.SampleRate), ((long)clip.Samples, clip.Channels, clip.Frequency));
        });
    }

    [Fact]
    public void A_file_that_is_not_ogg_is_refused_with_an_error()
    {
        var path = Path.Combine(Path.GetTempPath(), $"broken-{Environment.ProcessId}.ogg");
        // The block closes the file before the clip tries to open it.
        using (var f = new FileStream(path, FileMode.Create))
        {
            f.Write("not a sound"u8);
        }

        try
        {
            Assert.ThrowsAny<Exception>(() => AudioClip.FromOggFile(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    // The encoder is a tool of the build machine; without it the decoding path can't be checked here.
    private static bool Encode(string wav, string ogg)
    {
        WriteWave(wav, 22050, 0.5f);
        try
        {
            using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("oggenc", ["-Q", "-o", ogg, wav])
            {
                RedirectStandardError = true,
            });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Start throws this when the program can't be run, for example because it is not
            // installed; a non-zero exit code gives the same answer above.
            return false;
        }
    }

    private static void WriteWave(string path, int rate, float seconds)
    {
        var frames = (int)(rate * seconds);
        using var w = new BinaryWriter(new FileStream(path, FileMode.Create));
        w.Write("RIFF"u8);
        // The size of all that follows this field: 36 more header bytes and two bytes per frame,
        // so 22086 for the 11025 frames of the test.
        w.Write(36 + (frames * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        // The casts choose the overload of Write and with it the field's width; a plain int would
        // write four bytes and shift the rest of the header.
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        for (var i = 0; i < frames; i++)
        {
            w.Write((short)(12000 * Math.Sin(i * 2 * Math.PI * 440 / rate)));
        }
    }
}

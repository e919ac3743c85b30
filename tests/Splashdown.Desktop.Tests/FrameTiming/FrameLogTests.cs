/*
 * Writes a long frame log to a temporary folder and reads it back, and checks that a file with
 * other columns is refused. Each test works in its own folder, which Dispose deletes with all it
 * holds.
 */
using Splashdown.Desktop.FrameTiming;

namespace Splashdown.Desktop.Tests.FrameTiming;

public sealed class FrameLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("framelog").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_written_log_reads_back_frame_for_frame_past_its_first_buffer()
    {
        var log = new FrameLog();
        for (int i = 0; i < 9000; i++)
            log.Add(new FrameRecord(1000 + i * 16.5, 300 + i * 31.25, 1.25f, 6.5f, i % 7, 0.5f, 20 + i % 11, 90_000 + i, i % 2 == 0 ? FrameActivity.Race : FrameActivity.Menu, i % 3 == 0));
        // The "nested" folder does not exist yet, so WriteTo has to create it.
        string path = Path.Combine(_folder, "nested", "frames.tsv");

        log.WriteTo(path);
        var read = FrameLog.Read(path);

        Assert.Equal(log.Count, read.Count);
        // Samples ten records from 0 to 8973. Times are compared to three decimals, since the file
        // holds them as text.
        for (int i = 0; i < log.Count; i += 997)
        {
            Assert.Equal(log[i].Stage, read[i].Stage);
            Assert.Equal(log[i].Loading, read[i].Loading);
            Assert.Equal(log[i].WorkMs, read[i].WorkMs, 3);
            Assert.Equal(log[i].DrawCalls, read[i].DrawCalls);
            Assert.Equal(log[i].Triangles, read[i].Triangles);
            Assert.Equal(log[i].SinceStartMs, read[i].SinceStartMs, 3);
            Assert.Equal(log[i].ProcessCpuMs, read[i].ProcessCpuMs, 3);
        }
    }

    [Fact]
    public void A_file_that_is_not_a_frame_log_is_refused()
    {
        string path = Path.Combine(_folder, "other.tsv");
        // Tab-separated like a log, but with a foreign header, so Read must throw rather than
        // return an empty or partial log.
        File.WriteAllText(path, "frame\twhen\n1\t2\n");

        Assert.Throws<InvalidDataException>(() => FrameLog.Read(path));
    }
}

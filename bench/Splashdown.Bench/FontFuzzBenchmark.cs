/*
 * Damages copies of a font in three ways and checks that a separate process survives opening each
 * one. The table ranges read from the intact font tell the mutation step where to flip bytes. Each
 * copy is written to a temporary folder, loaded by a child run of this same program, and deleted
 * again. Up to four children run at once, and their results are tallied under one lock. A single
 * abnormal exit makes the whole run return 1.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Splashdown.Bench;

/// <summary>
/// Damaged fonts never crash the game: makes mutated copies of a real font (cut off at random lengths, bytes flipped
/// in the table directory, bytes flipped inside tables) and opens each in its own process with font-load, counting
/// the processes that did not come back normally.
/// Usage: font-fuzz [--copies N] [--seed S] [--font PATH]
/// </summary>
public sealed class FontFuzzBenchmark : IBenchmark
{
    private const string DefaultFont = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    /// <summary>
    /// Time allowed for each child process. One that runs longer is killed and counted as a crash.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public string Name => "font-fuzz";

    public int Run(string[] args)
    {
        int copies = 200;
        int seed = 1;
        string font = DefaultFont;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guards are part of the match: a missing or unparsable value, or a count
                // below 1, falls through to the usage message and exit code 2. The extra i++ steps
                // over the value just read.
                case "--copies" when i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0: copies = n; i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out int s): seed = s; i++; break;
                case "--font" when i + 1 < args.Length: font = args[++i]; break;
                default:
                    Console.Error.WriteLine("Usage: font-fuzz [--copies N] [--seed S] [--font PATH]");
                    return 2;
            }
        }
        if (!File.Exists(font))
        {
            Console.WriteLine($"FAILED: no font at {font}");
            return 1;
        }
        var original = File.ReadAllBytes(font);
        var tables = FontTables.Read(original);
        string folder = GameProcess.FreshFolder("splashdown-font-fuzz");
        // FreshFolder only makes up a path, so the folder has to be created before the copies are
        // written.
        Directory.CreateDirectory(folder);
        int crashes = 0, refused = 0, opened = 0;
        var failures = new List<string>();
        var gate = new object();
        try
        {
            Parallel.For(0, copies, new ParallelOptions { MaxDegreeOfParallelism = 4 }, index =>
            {
                // Each copy has its own generator, so its damage does not depend on which thread
                // runs it or when. With seed 1, copy 5 always uses 100008, and the same seed and
                // font reproduce a reported failure.
                var random = new Random(seed * 100_003 + index);
                var (bytes, kind) = Mutate(original, tables, random, index);
                string path = Path.Combine(folder, $"copy-{index:D3}{Path.GetExtension(font)}");
                File.WriteAllBytes(path, bytes);
                var (exit, output) = Load(path);
                File.Delete(path);
                // The counters and the failure list are shared by the parallel bodies. The slow
                // part, running the child, stays outside the lock.
                lock (gate)
                {
                    // Any non-zero exit counts as a crash, including the -1 that Load returns for
                    // a timeout. A clean exit without the opened marker counts as refused.
                    if (exit != 0) { crashes++; failures.Add($"copy {index} ({kind}): exit {exit}"); }
                    else if (output.Contains("font_opened: 1", StringComparison.Ordinal)) opened++;
                    else refused++;
                }
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Measure.Print("copies", copies, "files");
        Measure.Print("crashes", crashes, "processes");
        Measure.Print("refused", refused, "files");
        Measure.Print("opened", opened, "files");
        foreach (var failure in failures.Take(10))
            Console.WriteLine("  " + failure);
        Console.WriteLine(crashes == 0 ? "ok: font-fuzz" : $"FAILED: {crashes} of {copies} damaged fonts crashed the process");
        return crashes == 0 ? 0 : 1;
    }

    /// <summary>A third of the copies each: cut off, flipped in the table directory, flipped inside a table.</summary>
    private static (byte[] Bytes, string Kind) Mutate(byte[] original, FontTables tables, Random random, int index)
    {
        switch (index % 3)
        {
            case 0:
                // The new length is between 1 and one less than the original, so the copy is never
                // empty and never whole.
                return (original[..random.Next(1, original.Length)], "cut off");
            case 1:
            {
                var bytes = (byte[])original.Clone();
                // One to eight flips. The XOR value is never 0, so each flip changes its byte,
                // though two flips on the same byte can cancel out.
                int flips = random.Next(1, 9);
                for (int i = 0; i < flips; i++)
                    bytes[tables.DirectoryStart + random.Next(tables.DirectoryLength)] ^= (byte)random.Next(1, 256);
                return (bytes, "table directory");
            }
            default:
            {
                var bytes = (byte[])original.Clone();
                // The ranges come from the intact font, so start plus any offset below length
                // stays inside the clone.
                var (start, length) = tables.Tables[random.Next(tables.Tables.Count)];
                int flips = random.Next(1, 65);
                for (int i = 0; i < flips && length > 0; i++)
                    bytes[start + random.Next(length)] ^= (byte)random.Next(1, 256);
                return (bytes, "inside a table");
            }
        }
    }

    private static (int Exit, string Output) Load(string path)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // run as `dotnet Splashdown.Bench.dll` or as its own executable
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(FontFuzzBenchmark).Assembly.Location);
        start.ArgumentList.Add("font-load");
        start.ArgumentList.Add(path);
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs. Left unread, a full pipe would block the
        // child and look like a hang.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, "");
        }
        process.WaitForExit();
        // Result waits until each stream has ended, so the text is complete before it is searched.
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>Where the first font's table directory and tables sit (plain fonts and collections).</summary>
    private sealed record FontTables(int DirectoryStart, int DirectoryLength, List<(int Start, int Length)> Tables)
    {
        public static FontTables Read(byte[] font)
        {
            // A collection starts with the tag ttcf and stores the offset of its first font at
            // byte 12. In a plain font the directory starts at byte 0.
            int directory = font.AsSpan(0, 4).SequenceEqual("ttcf"u8) ? (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12)) : 0;
            int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(directory + 4));
            var tables = new List<(int, int)>();
            for (int i = 0; i < count; i++)
            {
                // The directory has a 12-byte header with the table count at byte 4, then 16-byte
                // records with the table's offset at byte 8 and its length at byte 12.
                int record = directory + 12 + 16 * i;
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
                int length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
                // Keeps only tables that lie wholly inside the file. An offset or length too large
                // for an int turns negative in the cast and is dropped, and the sum is taken as a
                // long so that it cannot overflow.
                if (offset >= 0 && length > 0 && (long)offset + length <= font.Length) tables.Add((offset, length));
            }
            // The length covers the header and all records: 10 tables give 12 + 160 = 172 bytes.
            return new FontTables(directory, 12 + 16 * count, tables);
        }
    }
}

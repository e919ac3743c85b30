using System.Security.Cryptography;
using System.Text;

namespace Splashdown.Game;

/// <summary>
/// A best run as one file to hand to a friend: the scenery and the track it was raced on, the rider's skins, the
/// time, the name the player gave it and the poses, closed by a checksum of everything before it. The file comes
/// from outside: reading checks every count against the bytes there and every value against what a run can be.
/// </summary>
public sealed class GhostFile
{
    public const string Extension = ".splashghost";
    public const int MaxBytes = 64 * 1024;
    public const int Version = 1;
    /// <summary>Longer than any run the slide allows; a time past it is not a run.</summary>
    public const float MaxTime = 20f * 60f;
    private const int ChecksumBytes = 32;
    /// <summary>The poses are sampled on the clock: their span and the time differ by less than a sample or two.</summary>
    private const float MaxTimeMismatch = 1f;
    private static ReadOnlySpan<byte> Magic => "SPLGHOST"u8;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public required int Scenery { get; init; }
    public required ulong Track { get; init; }
    public int HumanSkin { get; init; }
    public int MatSkin { get; init; }
    public int FlySkin { get; init; }
    public required float Time { get; init; }
    public required string Name { get; init; }
    public required GhostTrack Poses { get; init; }

    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write((ushort)Version);
            writer.Write(Scenery);
            writer.Write(Track);
            writer.Write(HumanSkin);
            writer.Write(MatSkin);
            writer.Write(FlySkin);
            writer.Write(Time);
            var name = StrictUtf8.GetBytes(Name);
            writer.Write((ushort)name.Length);
            writer.Write(name);
            Poses.WriteTo(writer);
        }
        var checksum = SHA256.HashData(bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
        bytes.Write(checksum);
        return bytes.ToArray();
    }

    /// <summary>Reads a file written by <see cref="ToBytes"/>; anything else is a <see cref="GhostFileRefusedException"/>.</summary>
    public static GhostFile Parse(byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
            throw new GhostFileRefusedException(GhostRefusal.TooLarge, $"{bytes.Length} bytes, a ghost file holds at most {MaxBytes}");
        int header = Magic.Length + sizeof(ushort);
        if (bytes.Length < header || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new GhostFileRefusedException(GhostRefusal.NotAGhost, "not a ghost file");
        int version = BitConverter.ToUInt16(bytes, Magic.Length);
        if (version > Version)
            throw new GhostFileRefusedException(GhostRefusal.NewerVersion, $"ghost file version {version}, this game reads {Version}");
        if (version < Version) throw Damaged($"ghost file version {version}");
        int body = bytes.Length - header - ChecksumBytes;
        if (body <= 0) throw Damaged("cut short");
        var checksum = SHA256.HashData(bytes.AsSpan(0, header + body));
        if (!checksum.AsSpan().SequenceEqual(bytes.AsSpan(header + body)))
            throw Damaged("its checksum does not match (damaged or cut short)");
        try
        {
            return ReadBody(new BinaryReader(new MemoryStream(bytes, header, body, writable: false)));
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or DecoderFallbackException
            or InvalidDataException)
        {
            throw Damaged(e.Message, e);
        }
    }

    private static GhostFile ReadBody(BinaryReader reader)
    {
        int scenery = reader.ReadInt32();
        ulong track = reader.ReadUInt64();
        int human = reader.ReadInt32(), mat = reader.ReadInt32(), fly = reader.ReadInt32();
        float time = reader.ReadSingle();
        if (scenery < 0 || human < 0 || mat < 0 || fly < 0) throw Damaged("a negative scenery or skin");
        if (!float.IsFinite(time) || time <= 0f || time > MaxTime) throw Damaged($"the time {time} is not a run's");
        int nameBytes = reader.ReadUInt16();
        if (nameBytes > GhostName.MaxBytes) throw Damaged($"a name of {nameBytes} bytes");
        var name = StrictUtf8.GetString(reader.ReadBytes(nameBytes));
        if (Encoding.UTF8.GetByteCount(name) != nameBytes) throw Damaged("the name is cut short");
        if (!GhostName.IsValid(name)) throw Damaged("the name is empty, too long or holds characters a name cannot");
        var poses = GhostTrack.ReadFrom(reader);
        if (reader.BaseStream.Position != reader.BaseStream.Length) throw Damaged("bytes after the poses");
        if (poses.Count < 2 || MathF.Abs(poses.Duration - time) > MaxTimeMismatch)
            throw Damaged($"{poses.Count} poses over {poses.Duration:0.0} s for a time of {time:0.00} s");
        return new GhostFile { Scenery = scenery, Track = track, HumanSkin = human, MatSkin = mat, FlySkin = fly, Time = time, Name = name, Poses = poses };
    }

    private static GhostFileRefusedException Damaged(string detail, Exception? inner = null) => new(GhostRefusal.Damaged, detail, inner);
}

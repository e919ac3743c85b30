using System.Numerics;

namespace Splashdown.Game;

/// <summary>
/// Where the rider was, sampled at a fixed interval of race time: enough to draw its ghost on a later run.
/// Places are kept as floats, turns as four signed 16-bit parts; a 90-s run at 10 samples a second is about 18 KB.
/// </summary>
public sealed class GhostTrack
{
    public const int Version = 1;
    public const float DefaultInterval = 0.1f;
    private const uint Magic = 0x48475344; // "DSGH"
    private const int MaxSamples = 20 * 60 * 10;
    private const int SampleBytes = 3 * sizeof(float) + 4 * sizeof(short);
    /// <summary>Far beyond any track: a place out here is not one a rider was ever at.</summary>
    private const float MaxCoordinate = 100_000f;

    /// <summary>The largest file a ghost of <see cref="MaxSamples"/> makes, with room for its header.</summary>
    public const int MaxFileBytes = 64 + MaxSamples * SampleBytes;

    /// <summary>Room for two minutes at the default interval, so a run's sampling does not grow its lists mid-race.</summary>
    private const int ExpectedSamples = 2 * 60 * 10;

    private readonly List<Vector3> _positions = new(ExpectedSamples);
    private readonly List<Quaternion> _rotations = new(ExpectedSamples);

    public GhostTrack(float interval = DefaultInterval) => Interval = interval;

    public float Interval { get; }
    public int Count => _positions.Count;
    public float Duration => Count == 0 ? 0f : (Count - 1) * Interval;
    /// <summary>The seed the run's track was built from: a ghost only rides the track it was recorded on.</summary>
    public int Seed { get; set; }

    public void Add(Vector3 position, Quaternion rotation)
    {
        _positions.Add(position);
        _rotations.Add(Quaternion.Normalize(rotation));
    }

    /// <summary>The pose at <paramref name="time"/> seconds, between the two samples around it; the last one after the end.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseAt(float time)
    {
        if (Count == 0) return (Vector3.Zero, Quaternion.Identity);
        float at = Math.Clamp(time / Interval, 0f, Count - 1);
        int i = Math.Min((int)at, Count - 2);
        if (i < 0) return (_positions[0], _rotations[0]);
        float t = at - i;
        return (Vector3.Lerp(_positions[i], _positions[i + 1], t), Quaternion.Slerp(_rotations[i], _rotations[i + 1], t));
    }

    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(Magic);
        writer.Write7BitEncodedInt(Version);
        writer.Write(Seed);
        writer.Write(Interval);
        writer.Write7BitEncodedInt(Count);
        for (int i = 0; i < Count; i++)
        {
            var p = _positions[i];
            writer.Write(p.X); writer.Write(p.Y); writer.Write(p.Z);
            var q = _rotations[i];
            writer.Write(Pack(q.X)); writer.Write(Pack(q.Y)); writer.Write(Pack(q.Z)); writer.Write(Pack(q.W));
        }
    }

    /// <summary>Reads a track written by <see cref="WriteTo"/>; anything else is <see cref="InvalidDataException"/>.</summary>
    public static GhostTrack ReadFrom(BinaryReader reader)
    {
        try
        {
            if (reader.ReadUInt32() != Magic) throw new InvalidDataException("not a ghost");
            int version = reader.Read7BitEncodedInt();
            if (version != Version) throw new InvalidDataException($"ghost version {version}, this game reads {Version}");
            int seed = reader.ReadInt32();
            float interval = reader.ReadSingle();
            if (!float.IsFinite(interval) || interval <= 0f) throw new InvalidDataException("sample interval is not a positive number");
            int count = reader.Read7BitEncodedInt();
            if (count < 0 || count > MaxSamples) throw new InvalidDataException($"{count} samples");
            // a count that claims more samples than the bytes hold is refused before any is read
            if (reader.BaseStream.CanSeek && (long)count * SampleBytes > reader.BaseStream.Length - reader.BaseStream.Position)
                throw new InvalidDataException($"{count} samples claimed, fewer are there");
            var track = new GhostTrack(interval) { Seed = seed };
            for (int i = 0; i < count; i++)
            {
                var p = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                if (!Sane(p.X) || !Sane(p.Y) || !Sane(p.Z)) throw new InvalidDataException("a place is not a number or far off any track");
                var q = new Quaternion(Unpack(reader.ReadInt16()), Unpack(reader.ReadInt16()), Unpack(reader.ReadInt16()), Unpack(reader.ReadInt16()));
                track.Add(p, q.LengthSquared() > 1e-6f ? q : Quaternion.Identity);
            }
            return track;
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("ghost is cut short", e);
        }
        catch (FormatException e)
        {
            // an over-long 7-bit number where the version or the count stands
            throw new InvalidDataException("ghost holds a malformed number", e);
        }
    }

    private static bool Sane(float coordinate) => float.IsFinite(coordinate) && MathF.Abs(coordinate) <= MaxCoordinate;

    private static short Pack(float part) => (short)MathF.Round(Math.Clamp(part, -1f, 1f) * short.MaxValue);
    private static float Unpack(short part) => part / (float)short.MaxValue;
}

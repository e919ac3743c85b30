namespace Splashdown.Game;

/// <summary>
/// Everything a race is made of besides the game's own code: the seed, the scenery, the chosen skins, the length of
/// a frame, and the player's steering and revives frame by frame. Replaying it in a fresh world gives the same race.
/// </summary>
public sealed class RaceRecord
{
    public const int Version = 1;
    private const uint Magic = 0x43525344; // "DSRC"

    public int Seed { get; init; }
    public int SceneryIndex { get; init; }
    public int HumanSkin { get; set; }
    public int MatSkin { get; set; }
    public int FlySkin { get; set; }
    public float FrameSeconds { get; init; }
    /// <summary>How many frames the race ran from the tape's first frame.</summary>
    public int Frames { get; set; }
    public InputTape Tape { get; init; } = new();
    /// <summary>Tape frames after which the fallen player was revived.</summary>
    public List<int> Revives { get; init; } = new();

    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(Magic);
        writer.Write7BitEncodedInt(Version);
        writer.Write(Seed);
        writer.Write7BitEncodedInt(SceneryIndex);
        writer.Write7BitEncodedInt(HumanSkin);
        writer.Write7BitEncodedInt(MatSkin);
        writer.Write7BitEncodedInt(FlySkin);
        writer.Write(FrameSeconds);
        writer.Write7BitEncodedInt(Frames);
        Tape.WriteTo(writer);
        writer.Write7BitEncodedInt(Revives.Count);
        foreach (int frame in Revives) writer.Write7BitEncodedInt(frame);
    }

    /// <summary>Reads a record written by <see cref="WriteTo"/>; anything else is <see cref="InvalidDataException"/>.</summary>
    public static RaceRecord ReadFrom(BinaryReader reader)
    {
        try
        {
            if (reader.ReadUInt32() != Magic)
                throw new InvalidDataException("not a race record");
            int version = reader.Read7BitEncodedInt();
            if (version != Version)
                throw new InvalidDataException($"race record version {version}, this game reads {Version}");
            var record = new RaceRecord
            {
                Seed = reader.ReadInt32(),
                SceneryIndex = reader.Read7BitEncodedInt(),
                HumanSkin = reader.Read7BitEncodedInt(),
                MatSkin = reader.Read7BitEncodedInt(),
                FlySkin = reader.Read7BitEncodedInt(),
                FrameSeconds = reader.ReadSingle(),
                Frames = reader.Read7BitEncodedInt(),
                Tape = InputTape.ReadFrom(reader),
            };
            if (!float.IsFinite(record.FrameSeconds) || record.FrameSeconds <= 0f)
                throw new InvalidDataException("frame length is not a positive number");
            int revives = reader.Read7BitEncodedInt();
            for (int i = 0; i < revives; i++) record.Revives.Add(reader.Read7BitEncodedInt());
            return record;
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException)
        {
            throw new InvalidDataException("race record is cut short or malformed", e);
        }
    }
}

namespace Splashdown.Game;

/// <summary>
/// The player's steering, frame by frame, kept as the frames where it changed: a held still pointer costs nothing.
/// Played back in frame order from the start; a frame past the last change holds the last sample.
/// </summary>
public sealed class InputTape
{
    private readonly List<int> _frames = new();
    private readonly List<SteerSample> _samples = new();
    private int _cursor;

    public int Changes => _frames.Count;

    /// <summary>Adds the sample of <paramref name="frame"/>; frames come in increasing order.</summary>
    public void Record(int frame, SteerSample sample)
    {
        int last = _frames.Count - 1;
        if (last >= 0 && frame <= _frames[last])
            throw new ArgumentOutOfRangeException(nameof(frame), frame, "frames are recorded in increasing order");
        if (last >= 0 && _samples[last] == sample)
            return;
        _frames.Add(frame);
        _samples.Add(sample);
    }

    /// <summary>The sample in force at <paramref name="frame"/>; frames are asked in increasing order.</summary>
    public SteerSample Play(int frame)
    {
        if (_cursor > 0 && frame < _frames[_cursor - 1])
            _cursor = 0;
        while (_cursor < _frames.Count && _frames[_cursor] <= frame)
            _cursor++;
        return _cursor == 0 ? default : _samples[_cursor - 1];
    }

    /// <summary>Frame gaps as variable-length integers, a flag byte, the pointer's place only while held, the key push only while pushed.</summary>
    public void WriteTo(BinaryWriter writer)
    {
        writer.Write7BitEncodedInt(_frames.Count);
        int previous = -1;
        for (int i = 0; i < _frames.Count; i++)
        {
            writer.Write7BitEncodedInt(_frames[i] - previous);
            previous = _frames[i];
            var sample = _samples[i];
            bool keys = sample.KeyAxis != 0f;
            writer.Write((byte)((sample.Pressed ? 1 : 0) | (sample.Held ? 2 : 0) | (keys ? 4 : 0)));
            if (sample.Held || sample.Pressed)
                writer.Write(sample.PointerX);
            if (keys)
                writer.Write(sample.KeyAxis);
        }
    }

    public static InputTape ReadFrom(BinaryReader reader)
    {
        var tape = new InputTape();
        int count = reader.Read7BitEncodedInt();
        if (count < 0)
            throw new InvalidDataException("negative change count");
        int frame = -1;
        for (int i = 0; i < count; i++)
        {
            int gap = reader.Read7BitEncodedInt();
            if (gap <= 0)
                throw new InvalidDataException("frames out of order");
            frame += gap;
            byte flags = reader.ReadByte();
            if (flags > 7)
                throw new InvalidDataException("unknown input flags");
            bool pressed = (flags & 1) != 0, held = (flags & 2) != 0;
            float x = pressed || held ? reader.ReadSingle() : 0f;
            float axis = (flags & 4) != 0 ? reader.ReadSingle() : 0f;
            tape._frames.Add(frame);
            tape._samples.Add(new SteerSample(pressed, held, x, axis));
        }
        return tape;
    }
}

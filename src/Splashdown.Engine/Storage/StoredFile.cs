namespace Splashdown.Engine.Storage;

/// <summary>
/// The one way a stored file is read. Only a regular file is opened (a pipe or device in its place, or a link to
/// one, would block or never end), no file is read past its kind's size cap, and a UTF-8 byte order mark is dropped.
/// Whatever goes wrong while reading or checking a file makes it damaged: it is kept aside with one logged error and
/// the caller starts from defaults.
/// </summary>
public static class StoredFile
{
    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    /// <summary>The file's bytes without a byte order mark, or null when there is no file; throws for a file that cannot be one of ours.</summary>
    public static byte[]? ReadBytes(string path, int maxBytes)
    {
        if (!File.Exists(path))
            return null;
        if (FileKind.NotRegular(path) is string kind)
            throw new InvalidDataException(kind);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        if (stream.Length > maxBytes)
            throw new InvalidDataException($"{stream.Length} bytes, more than the {maxBytes} such a file can hold");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        // A file that grew while it was read is not trusted either.
        if (stream.ReadByte() >= 0)
            throw new InvalidDataException("the file changed while it was read");
        return bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;
    }

    /// <summary>
    /// Reads and parses the file at <paramref name="path"/>: null when there is none, and null too when it is damaged
    /// (then it is kept aside under a new name and one error names both).
    /// </summary>
    public static T? Load<T>(string path, string what, int maxBytes, Func<byte[], T> parse) where T : class
    {
        try
        {
            return ReadBytes(path, maxBytes) is byte[] bytes ? parse(bytes) : null;
        }
        catch (Exception e)
        {
            AtomicFile.KeepAside(path, what, e.Message);
            return null;
        }
    }
}

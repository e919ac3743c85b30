/*
 * Checks that the loaded icon bytes are a PNG of 256 by 256 pixels.
 */
using System.Buffers.Binary;

namespace Splashdown.Desktop.Tests;

public class WindowIconTests
{
    [Fact]
    public void The_program_carries_its_icon_as_a_square_png()
    {
        var png = WindowIcon.Load();

        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // A PNG header stores width and height big-endian, at offsets 16 and 20.
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        Assert.Equal((256, 256), (width, height));
    }
}

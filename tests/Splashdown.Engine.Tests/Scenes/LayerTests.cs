/*
 * Pins down how layer names become indices and how masks hold them. Names take the next free index
 * on first use, after "Default" at 0, and keep it. A mask is a set of bits, one per index, which
 * limits the table to 32 layers.
 */
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Tests.Scenes;

public class LayerTests : EngineTest
{
    [Fact]
    public void Layers_get_stable_indices_by_name()
    {
        Assert.Equal(0, Layers.NameToLayer("Default"));
        int track = Layers.NameToLayer("Track");
        int racer = Layers.NameToLayer("Racer");

        Assert.Equal(1, track);
        Assert.Equal(2, racer);
        Assert.Equal(track, Layers.NameToLayer("Track"));
        Assert.Equal("Racer", Layers.LayerToName(racer));
        // An unassigned index inside the range and one beyond it give the same answer, null.
        Assert.Null(Layers.LayerToName(31));
        Assert.Null(Layers.LayerToName(32));

        var mask = Layers.GetMask("Track", "Racer");
        // Indices 1 and 2 set bits 1 and 2, which is 0b110.
        Assert.Equal(0b110, mask.Bits);
        Assert.True(mask.Contains(track));
        Assert.False(mask.Contains(0));
    }

    [Fact]
    public void At_most_thirty_two_layers_exist()
    {
        // "Default" already holds index 0, so these 31 names fill the table and the next new name
        // must throw.
        for (int i = 1; i < 32; i++) Layers.NameToLayer($"L{i}");
        Assert.Throws<InvalidOperationException>(() => Layers.NameToLayer("one too many"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    [InlineData(40)]
    public void Masks_never_contain_layers_out_of_range(int layer)
    {
        // C# shifts an int by the low five bits of the count alone, so 1 << 32 is 1 and 1 << 40 is
        // 1 << 8. Without a range check these indices would seem to be in a full mask.
        Assert.False(LayerMask.Everything.Contains(layer));
    }
}

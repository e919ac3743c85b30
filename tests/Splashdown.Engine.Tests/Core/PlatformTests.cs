/*
 * Checks that Platform answers from the test's world: it starts as Desktop, and setting
 * World.Platform changes both the reported kind and IsMobile.
 */
namespace Splashdown.Engine.Tests.Core;

public class PlatformTests : EngineTest
{
    [Theory]
    [InlineData(PlatformKind.Desktop, false)]
    [InlineData(PlatformKind.Editor, false)]
    [InlineData(PlatformKind.Android, true)]
    [InlineData(PlatformKind.IPhone, true)]
    public void Tests_can_pose_as_any_platform(PlatformKind kind, bool mobile)
    {
        Assert.Equal(PlatformKind.Desktop, Platform.Current);
        World.Platform = kind;
        Assert.Equal(kind, Platform.Current);
        Assert.Equal(mobile, Platform.IsMobile);
    }
}

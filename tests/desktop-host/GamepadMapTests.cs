using Parvaz.Desktop.Input;

namespace Parvaz.DesktopHost.Tests;

public class GamepadMapTests
{
    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(4000, 0, 0f, 0f)]           // inside the dead zone
    [InlineData(32767, 0, 1f, 0f)]
    [InlineData(-32768, 0, -1f, 0f)]
    [InlineData(0, 32767, 0f, -1f)]         // the device's down is the game's down
    [InlineData(16384, 0, 0.4118f, 0f)]     // half travel, rescaled past the dead zone
    [InlineData(32767, 32767, 0.7071f, -0.7071f)] // a corner is no longer than a side
    public void SticksLoseTheirDeadZoneAndKeepTheirDirection(int x, int y, float wantX, float wantY)
    {
        var v = GamepadMap.Stick((short)x, (short)y);
        Assert.Equal(wantX, v.X, 3);
        Assert.Equal(wantY, v.Y, 3);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1500, 0f)]
    [InlineData(32767, 1f)]
    [InlineData(-5, 0f)]
    public void TriggersReadFromRestToFull(int raw, float want) => Assert.Equal(want, GamepadMap.Trigger((short)raw), 3);
}
